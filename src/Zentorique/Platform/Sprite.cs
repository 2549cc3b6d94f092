namespace Zentorique.Platform;

/// <summary>What a sprite looks like. The renderer draws each shape; the scene picks shapes and colours.</summary>
public enum SpriteShape
{
    Square,
    RoundedSquare,
    Circle,
    Ring,
    Diamond,
    Triangle,
    TriangleDown,
    Pentagon,
    Hexagon,
    Star,
    Cross,
    Heart,
    Capsule,
    Check,
}

/// <summary>
/// A drawable: a shape, a colour and an optional letter drawn on it. Sprites are made by the scene
/// builders and shared by reference, so swapping a square's sprite is a pointer assignment.
/// </summary>
public sealed class Sprite(string name, SpriteShape shape, Color color)
{
    public string Name { get; } = name;
    public SpriteShape Shape { get; } = shape;
    public Color Color { get; } = color;

    /// <summary>A letter drawn in the middle, or '\0' for none.</summary>
    public char Letter { get; init; }

    /// <summary>Size of the shape as a fraction of the object's size (1 = fills it).</summary>
    public float Scale { get; init; } = 1f;

    public override string ToString() => Name;
}
