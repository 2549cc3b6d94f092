using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Desktop;

internal enum DrawKind
{
    /// <summary>A shape centred on a point, turned, with an optional letter on it.</summary>
    Sprite,

    /// <summary>A plain rounded rectangle filling a box.</summary>
    Panel,

    /// <summary>Text laid out inside a box.</summary>
    Label,
}

/// <summary>
/// One thing a frame draws, in window pixels, as plain values: two frames whose commands are equal
/// look the same, which is how a still screen is told apart from a changed one.
/// </summary>
/// <param name="At">The centre of a sprite, the top-left corner of a panel's or a label's box.</param>
/// <param name="Size">The sprite's size before turning, or the box's size.</param>
/// <param name="Measure">A panel's corner radius or a label's font size, in pixels.</param>
internal readonly record struct DrawCommand(
    DrawKind Kind, Color Color, Vector2 At, Vector2 Size,
    SpriteShape Shape = SpriteShape.Square, char Letter = '\0', float Degrees = 0,
    float Measure = 0, string? Text = null, TextAlign Align = TextAlign.Center)
{
    public static DrawCommand Sprite(SpriteShape shape, char letter, Color color, Vector2 centre, Vector2 size, float degrees) =>
        new(DrawKind.Sprite, color, centre, size, shape, letter, degrees);

    public static DrawCommand Panel(Vector2 topLeft, Vector2 size, float cornerRadius, Color color) =>
        new(DrawKind.Panel, color, topLeft, size, Measure: cornerRadius);

    public static DrawCommand Label(string text, Vector2 topLeft, Vector2 size, float fontSize, TextAlign align, Color color) =>
        new(DrawKind.Label, color, topLeft, size, Measure: fontSize, Text: text, Align: align);
}
