using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>The keyboard's editing shortcuts: Ctrl+Z undoes, Ctrl+Y and Ctrl+Shift+Z redo.</summary>
internal static class EditShortcuts
{
    /// <summary>The shortcut given by the modifiers held and the letter keys that went down this frame, or none.</summary>
    public static Key Of(bool control, bool shift, bool zPressed, bool yPressed)
    {
        if (!control)
            return Key.None;
        if (yPressed && !shift)
            return Key.Redo;
        if (zPressed)
            return shift ? Key.Redo : Key.Undo;
        return Key.None;
    }
}
