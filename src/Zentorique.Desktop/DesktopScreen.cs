using Raylib_cs;
using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>
/// The window's drawing area; it follows resizes, which raylib reports between frames. Until the
/// window is open (the game boots while it opens) it is the size asked for, and raylib is not touched.
/// </summary>
public sealed class DesktopScreen(int width, int height) : IScreen
{
    private volatile bool _open;

    public int Width => _open ? Raylib.GetScreenWidth() : width;
    public int Height => _open ? Raylib.GetScreenHeight() : height;

    public WindowPlace? Place
    {
        get
        {
            if (!_open)
                return null;
            var at = Raylib.GetWindowPosition();
            return new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>From now on the window's own size counts; called on the window's thread once it is up.</summary>
    public void WindowIsOpen() => _open = true;
}
