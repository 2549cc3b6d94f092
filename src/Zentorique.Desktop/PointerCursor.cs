using Raylib_cs;
using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>The pointing hand over anything that can be pressed, the arrow elsewhere; changed only when it differs.</summary>
internal sealed class PointerCursor
{
    private MouseCursor _shown = MouseCursor.Default;

    public void Follow(World world)
    {
        var wanted = world.HoveredWidget is Selectable { interactable: true }
            ? MouseCursor.PointingHand
            : MouseCursor.Default;
        if (wanted == _shown)
            return;
        _shown = wanted;
        Raylib.SetMouseCursor(wanted);
    }
}
