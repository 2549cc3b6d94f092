using System.Collections;
using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>
/// The board a finished rewarded video pays out to. The board implements it so the ads need not
/// know the board; the running scene's board registers under this kind.
/// </summary>
internal interface IRewardTarget
{
    /// <summary>The target of the running scene, or none when no board runs.</summary>
    static IRewardTarget? Live => World.Current?.Single(typeof(IRewardTarget)) as IRewardTarget;

    void AddHints();

    IEnumerator ShowEarnedHintMessage();
}
