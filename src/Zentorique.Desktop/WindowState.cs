using Raylib_cs;

namespace Zentorique.Desktop;

/// <summary>
/// Notices the window coming back into view (focused again, restored from the task bar): without a
/// compositor its pixels may be gone then, and a still frame has to be shown again.
/// </summary>
internal sealed class WindowState
{
    private bool _focused, _minimized, _known;

    /// <summary>True the first time it is asked, and whenever focus or minimising changed since the last time.</summary>
    public bool Changed()
    {
        bool focused = Raylib.IsWindowFocused(), minimized = Raylib.IsWindowMinimized();
        bool changed = !_known || focused != _focused || minimized != _minimized;
        (_focused, _minimized, _known) = (focused, minimized, true);
        return changed;
    }
}
