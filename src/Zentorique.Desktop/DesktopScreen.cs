using Raylib_cs;
using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>The window's drawing area; it follows resizes, which raylib reports between frames.</summary>
public sealed class DesktopScreen : IScreen
{
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
}
