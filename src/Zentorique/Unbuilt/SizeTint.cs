using Zentorique.Platform;
using Zentorique.Store;

using Zentorique.FrontEnd;

namespace Zentorique.Unbuilt;

/// <summary>Before the first frame, tints its own object by a board size read from the settings.</summary>
internal abstract class SizeTint : Behaviour
{
    protected abstract int SideOf(Settings settings);

    protected internal override void Start()
    {
        if (Settings.control is { } settings)
            BoardTints.Apply(gameObject, SideOf(settings));
    }
}
