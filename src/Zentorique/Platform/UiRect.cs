namespace Zentorique.Platform;

/// <summary>A rectangle on the 1080 x 1920 reference canvas: left, top, width, height.</summary>
public readonly record struct UiRect(float X, float Y, float W, float H)
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public static readonly UiRect FullCanvas = new(0, 0, CanvasWidth, CanvasHeight);

    public bool Contains(float x, float y) => x >= X && x < X + W && y >= Y && y < Y + H;

    /// <summary>The area two rectangles share; 0 when they only touch or lie apart.</summary>
    public float OverlapWith(UiRect other) =>
        MathF.Max(0, MathF.Min(X + W, other.X + other.W) - MathF.Max(X, other.X))
        * MathF.Max(0, MathF.Min(Y + H, other.Y + other.H) - MathF.Max(Y, other.Y));

    public float CenterX => X + W / 2;
    public float CenterY => Y + H / 2;

    /// <summary>A rectangle of the given size centred on a point.</summary>
    public static UiRect Centered(float cx, float cy, float w, float h) => new(cx - w / 2, cy - h / 2, w, h);
}
