using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>The board's look: sixteen colours, square, dot, segment and pointer sprites, draw order.</summary>
internal static class BoardLook
{
    public static readonly Color Background = Color.Hex(0x0E1118);
    public static readonly Color SquareColor = Color.Hex(0x1B202B);

    /// <summary>
    /// One colour per letter A..P (blue, red, green, yellow, orange, cyan, white, brown, teal, magenta, plum,
    /// lavender, olive, rose, mint, sage): any two stand clearly apart to the eye, and all of them off the board.
    /// </summary>
    public static readonly Color[] Colors =
    [
        Color.Hex(0x2F6BFF), Color.Hex(0xF03B3B), Color.Hex(0x2DBE4E), Color.Hex(0xF5D43A),
        Color.Hex(0xFF8A1C), Color.Hex(0x22C8E5), Color.Hex(0xF4F4F4), Color.Hex(0x8B6B4A),
        Color.Hex(0x168C7C), Color.Hex(0xFF69E1), Color.Hex(0x964B78), Color.Hex(0xB4B4FF),
        Color.Hex(0x5A7800), Color.Hex(0xE1A5A5), Color.Hex(0x96FFE1), Color.Hex(0xA5A587),
    ];

    /// <summary>Style 3 gives every colour A..J a shape of its own, for players who do not tell colours apart.</summary>
    public static readonly SpriteShape[] Shapes =
    [
        SpriteShape.Circle, SpriteShape.Square, SpriteShape.Diamond, SpriteShape.Triangle, SpriteShape.Star,
        SpriteShape.Hexagon, SpriteShape.Pentagon, SpriteShape.Cross, SpriteShape.Heart, SpriteShape.TriangleDown,
    ];

    // Draw order: squares, segments, dots, then the drag pointer on top.
    public const int SquareOrder = 0;
    public const int SegmentOrder = 1;
    public const int DotOrder = 2;
    public const int PointerOrder = 3;

    public const float SegmentThickness = 0.34f;
    public const float DotScale = 0.74f;

    public static char Letter(int index) => (char)('A' + index);

    public static Sprite PlainSquare { get; } = new("OriginalSquare", SpriteShape.RoundedSquare, SquareColor) { Scale = 0.94f };

    public static Sprite Highlight(int index) =>
        new("HighlightSquare" + Letter(index), SpriteShape.RoundedSquare, Colors[index].WithAlpha(70)) { Scale = 0.94f };

    public static Sprite Dot(int index, int style) => style switch
    {
        2 => new Sprite($"Dot{Letter(index)}2", SpriteShape.Circle, Colors[index]) { Scale = DotScale, Letter = Letter(index) },
        3 => new Sprite($"Dot{Letter(index)}3", Shapes[index], Colors[index]) { Scale = DotScale },
        _ => new Sprite($"Dot{Letter(index)}", SpriteShape.Circle, Colors[index]) { Scale = DotScale },
    };

    public static Sprite Segment(int index) => new("Link" + Letter(index), SpriteShape.Capsule, Colors[index]);

    public static Sprite PointerSprite(int index) => new("Pointer" + Letter(index), SpriteShape.Circle, Colors[index].WithAlpha(80));

    public static Sprite StarMark { get; } = new("Star", SpriteShape.Star, Color.Hex(0xFFC83D));
    public static Sprite CheckMark { get; } = new("Check", SpriteShape.Check, Color.Hex(0x3DDC84));
}
