using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// A small scene with every kind of thing the desktop renderer draws: a 3 x 3 board of squares S0..S8,
/// dots, turned line segments, draw-order and depth pairs, every shape, a capsule turned by 30 degrees, and an interface card with a
/// button. The camera shows 10 world units of height, so a 540 x 960 window has 96 pixels per unit.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const int Width = 540, Height = 960;
    public const float PixelsPerUnit = 96;

    public static readonly Color Background = Color.Hex(0x101420);
    public static readonly Color SquareColor = Color.Hex(0x2A3040);
    public static readonly Color Red = Color.Hex(0xE04040);
    public static readonly Color Blue = Color.Hex(0x3070F0);
    public static readonly Color Near = Color.Hex(0xF0D030);
    public static readonly Color Far = Color.Hex(0x30C060);
    public static readonly Color HighOrder = Color.Hex(0xA050F0);
    public static readonly Color LowOrder = Color.Hex(0xF08020);
    public static readonly Color CardColor = Color.Hex(0x203050);
    public static readonly Color ShapeColor = Color.Hex(0x60A0FF);

    /// <summary>Canvas rectangles of the interface card and its button.</summary>
    public static readonly UiRect Card = new(60, 1600, 960, 300);
    public static readonly UiRect ButtonRect = new(640, 1630, 320, 240);

    public static SceneCatalog Catalog() => new SceneCatalog().Add(Name, Build);

    /// <summary>World point of board cell k: three columns, row 0 at the top, centred on the origin.</summary>
    public static Vector2 Cell(int k) => new(k % 3 - 1, 1 - k / 3);

    /// <summary>World point of the i-th shape of the row of every shape (in the order of <see cref="SpriteShape"/>).</summary>
    public static Vector2 ShapeAt(int i) => new(-2.4f + i % 7 * 0.8f, i < 7 ? -2.0f : -2.75f);

    /// <summary>World point of a capsule turned by 30 degrees.</summary>
    public static readonly Vector2 TurnedAt = new(0, 2.4f);

    /// <summary>Window pixel of a world point, for the camera above at (0, 0).</summary>
    public static Vector2 ToScreen(Vector2 world) => new(Width / 2f + world.X * PixelsPerUnit, Height / 2f - world.Y * PixelsPerUnit);

    public static void Build(World world)
    {
        var camera = world.Create(Camera.MainName);
        camera.position = new Vector3(0, 0, -10);
        var lens = camera.AddComponent<Camera>();
        lens.orthographicSize = 5;
        lens.backgroundColor = Background;

        var square = new Sprite("Square", SpriteShape.RoundedSquare, SquareColor) { Scale = 0.94f };
        for (int k = 0; k < 9; k++)
        {
            var s = Sprite(world, "S" + k, square, Cell(k), order: 0);
            s.AddComponent<BoxCollider>().size = Vector2.One;
        }
        Sprite(world, "D0", new Sprite("DotRed", SpriteShape.Circle, Red) { Scale = 0.74f }, Cell(0), order: 2);
        Sprite(world, "D8", new Sprite("DotBlue", SpriteShape.Circle, Blue) { Scale = 0.74f, Letter = 'B' }, Cell(8), order: 2);

        // A flat segment from S0 to S1, and a turned one from S0 to S3.
        var link = new Sprite("LinkRed", SpriteShape.Capsule, Red);
        Sprite(world, "Line0-1", link, (Cell(0) + Cell(1)) / 2, order: 1, size: new Vector2(1.34f, 0.34f));
        Sprite(world, "Line0-3", link, (Cell(0) + Cell(3)) / 2, order: 1, size: new Vector2(1.34f, 0.34f), degrees: 90);

        // Same sorting order: the lower depth is nearer and covers the other.
        Sprite(world, "Near", new Sprite("Near", SpriteShape.Square, Near), new Vector2(-1.8f, 3.6f), order: 0, z: -1);
        Sprite(world, "Far", new Sprite("Far", SpriteShape.Square, Far), new Vector2(-1.4f, 3.6f), order: 0, z: 0);
        // A higher sorting order wins over depth.
        Sprite(world, "High", new Sprite("High", SpriteShape.Square, HighOrder), new Vector2(1.4f, 3.6f), order: 5, z: 5);
        Sprite(world, "Low", new Sprite("Low", SpriteShape.Square, LowOrder), new Vector2(1.8f, 3.6f), order: 0, z: -5);

        var shapes = Enum.GetValues<SpriteShape>();
        for (int i = 0; i < shapes.Length; i++)
        {
            Sprite(world, "Shape" + shapes[i], new Sprite(shapes[i].ToString(), shapes[i], ShapeColor) { Scale = 0.9f }, ShapeAt(i), order: 0,
                size: shapes[i] == SpriteShape.Capsule ? new Vector2(0.7f, 0.3f) : new Vector2(0.7f, 0.7f));
        }

        // A capsule turned off the pixel grid, clear of everything else.
        Sprite(world, "Turned", new Sprite("Turned", SpriteShape.Capsule, ShapeColor), TurnedAt, order: 0, size: new Vector2(0.7f, 0.3f), degrees: 30);

        var canvas = world.Create("Canvas");
        canvas.rect = UiRect.FullCanvas;
        var card = world.Create("Card", canvas);
        card.rect = Card;
        card.AddComponent<Image>().color = CardColor;
        card.GetComponent<Image>()!.cornerRadius = 48;
        LeftText(world, card, "Title", new UiRect(100, 1620, 500, 110), "Zentorique", 72);
        LeftText(world, card, "Body", new UiRect(100, 1730, 500, 150), "Join the dots.\nFill the board.", 44).color = Color.Hex(0xA0A8C0);

        var button = world.Create("DemoButton", card);
        button.rect = ButtonRect;
        var face = button.AddComponent<Image>();
        face.color = Color.Hex(0x3D7BFF);
        face.cornerRadius = 60;
        button.AddComponent<Button>().onClick.Add(() => world.Find("Clicks")!.GetComponent<ClickCounter>()!.Count++);
        var star = world.Create("ButtonStar", button);
        star.rect = new UiRect(720, 1670, 160, 160);
        star.AddComponent<Image>().sprite = new Sprite("Star", SpriteShape.Star, Color.Hex(0xFFC83D));

        world.Create("Clicks").AddComponent<ClickCounter>();
        world.Create("Touches").AddComponent<TouchLog>();
    }

    private static Text LeftText(World world, GameObject parent, string name, UiRect rect, string words, int fontSize)
    {
        var o = world.Create(name, parent);
        o.rect = rect;
        var text = o.AddComponent<Text>();
        text.text = words;
        text.fontSize = fontSize;
        text.alignment = TextAlign.Left;
        return text;
    }

    private static GameObject Sprite(World world, string name, Sprite sprite, Vector2 at, int order, float z = 0,
        Vector2? size = null, float degrees = 0)
    {
        var o = world.Create(name);
        o.position = new Vector3(at, z);
        o.eulerAngles = new Vector3(0, 0, degrees);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        renderer.size = size ?? Vector2.One;
        return o;
    }
}
