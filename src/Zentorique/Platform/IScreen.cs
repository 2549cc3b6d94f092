namespace Zentorique.Platform;

/// <summary>The size of the window's drawing area in pixels.</summary>
public interface IScreen
{
    int Width { get; }
    int Height { get; }
}

/// <summary>A screen of fixed size, for tests and tools.</summary>
public sealed class FixedScreen(int width, int height) : IScreen
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
}
