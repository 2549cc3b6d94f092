using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>
/// A scene's own place for the notice, where the notice's usual place would cover something the
/// player needs (the board beside which a landscape column stands). The notice takes its width and
/// top, and grows down as its message needs. Gone with its scene.
/// </summary>
public sealed class NoticePlace : Behaviour
{
    /// <summary>The place now, in canvas units, or none to keep the usual one.</summary>
    public Func<UiRect?> Area = () => null;

    public static UiRect? Now(World world) => world.Single<NoticePlace>()?.Area();

    protected internal override void Awake() => RegisterSingleton(typeof(NoticePlace));
}
