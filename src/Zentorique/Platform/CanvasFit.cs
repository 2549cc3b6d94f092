using System.Numerics;

namespace Zentorique.Platform;

/// <summary>
/// The reference canvas fitted into a screen of one size: its scale, where its corner lies and the
/// whole window in canvas units. Worked out once per size, as every frame asks for it many times.
/// </summary>
internal sealed class CanvasFit
{
    private CanvasFit(int width, int height)
    {
        Width = width;
        Height = height;
        Scale = MathF.Min(width / UiRect.CanvasWidth, height / UiRect.CanvasHeight);
        Origin = new Vector2((width - UiRect.CanvasWidth * Scale) / 2, (height - UiRect.CanvasHeight * Scale) / 2);
        var topLeft = ToCanvas(Vector2.Zero);
        var bottomRight = ToCanvas(new Vector2(width, height));
        WindowArea = new UiRect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }
    public Vector2 Origin { get; }
    public UiRect WindowArea { get; }

    public Vector2 ToCanvas(Vector2 screen) => (screen - Origin) / Scale;

    public Vector2 ToScreen(Vector2 canvas) => canvas * Scale + Origin;

    /// <summary>The fit for this size: the one given when it still matches, a new one otherwise.</summary>
    public static CanvasFit For(CanvasFit? last, int width, int height) =>
        last != null && last.Width == width && last.Height == height ? last : new CanvasFit(width, height);
}
