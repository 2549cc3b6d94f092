using Zentorique.Levels;
using Zentorique.Platform;

namespace Zentorique.Core;

// The ends of a pack: no previous level before the first, no next after the last, and after the very
// last level of all there is nothing to go on to, which the result card says instead of replaying it.
internal sealed partial class GameControl
{
    public const string EveryLevelSolved = "Every level of the pack has been solved!";

    // Assigned by the scene.
    public Button? PrevButton, NextButton, ResultNextButton;
    public Text? PackEndText;

    /// <summary>Prev on the first level and Next on the last would only reload the level and wipe the board.</summary>
    private void ShowPackEnds()
    {
        int level = Settings.SelectedLevel;
        if (PrevButton != null)
            PrevButton.interactable = level > 1;
        if (NextButton != null)
            NextButton.interactable = level < LevelLines.LevelsPerPack;
    }

    /// <summary>On the result card of the last level of the last pack: what is left of the pack, and no Next.</summary>
    private void ShowLastLevelResult(int side, int level)
    {
        bool last = side == LevelLines.MaxSide && level == LevelLines.LevelsPerPack;
        if (ResultNextButton != null)
            ResultNextButton.interactable = !last;
        if (PackEndText == null)
            return;
        if (!last)
        {
            PackEndText.text = "";
            return;
        }
        int unsolved = Settings.LevelBestMoves(side).Count(best => best < 0);
        PackEndText.text = unsolved switch
        {
            0 => EveryLevelSolved,
            1 => "Last level of the pack: 1 level still unsolved.",
            _ => $"Last level of the pack: {unsolved} levels still unsolved.",
        };
    }
}
