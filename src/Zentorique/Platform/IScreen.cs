namespace Zentorique.Platform;

/// <summary>Where a window stands on the desktop and how big its drawing area is, in screen pixels.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height);

/// <summary>The size of the window's drawing area in pixels.</summary>
public interface IScreen
{
    int Width { get; }
    int Height { get; }

    /// <summary>The window's place, where there is a window; none on a screen of fixed size.</summary>
    WindowPlace? Place => null;
}

/// <summary>A screen of fixed size, for tests and tools.</summary>
public sealed class FixedScreen(int width, int height) : IScreen
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
}
