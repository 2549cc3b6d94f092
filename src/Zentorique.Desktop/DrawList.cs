using System.Numerics;
using Zentorique.Platform;
using Color = Zentorique.Platform.Color;
using Image = Zentorique.Platform.Image;

namespace Zentorique.Desktop;

/// <summary>
/// Everything a frame shows: window size, background, then the world objects through the main camera
/// and the interface on the reference canvas, back to front. Built every frame without touching the
/// GPU (a few microseconds), so the renderer draws only when it differs from the last one drawn.
/// Whatever changes the look of an object (a state of a button, a colour) belongs in these commands,
/// or a still-screen check would miss it. Lists are kept between frames, so a steady frame allocates nothing.
/// </summary>
internal sealed class DrawList
{
    private static readonly Comparison<GameObject> BackToFront = CompareDrawOrder;

    // Room, from the start, for a full 15x15 board with every segment laid, receding copies of a
    // whole line and the interface: a list that doubled during play (a drag's copies pile up) would
    // make a new array mid-drag.
    internal const int Room = 1024;

    private readonly List<DrawCommand> _commands = new(Room);
    private readonly List<GameObject> _world = new(Room);
    private readonly List<GameObject> _interface = [];

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Color Background { get; private set; }

    public int Count => _commands.Count;

    public DrawCommand this[int index] => _commands[index];

    public void Build(World world)
    {
        _commands.Clear();
        Width = world.Screen.Width;
        Height = world.Screen.Height;
        var camera = Camera.Main(world);
        Background = (camera?.backgroundColor ?? Color.Black).WithAlpha(255);
        if (camera != null)
            AddWorld(world, camera);
        AddInterface(world);
    }

    /// <summary>True when both would put the same pixels on the screen.</summary>
    public bool SameAs(DrawList other)
    {
        if (Width != other.Width || Height != other.Height || Background != other.Background || _commands.Count != other._commands.Count)
            return false;
        for (int i = 0; i < _commands.Count; i++)
            if (!_commands[i].Equals(other._commands[i]))
                return false;
        return true;
    }

    private void AddWorld(World world, Camera camera)
    {
        _world.Clear();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.spriteRenderer is { sprite: not null } && o.rect == null && !o.IsRemoved && o.activeInHierarchy)
                _world.Add(o);
        }
        _world.Sort(BackToFront);

        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        foreach (var o in _world)
        {
            var renderer = o.spriteRenderer!;
            var sprite = renderer.sprite!;
            var centre = camera.WorldToScreenPoint(o.position);
            var size = renderer.size * (pixelsPerUnit * sprite.Scale);
            // World angles turn anticlockwise; on a screen whose y grows downwards that is a negative turn.
            AddSprite(sprite, RaylibColors.Tint(sprite.Color, renderer.color), centre, size, -o.eulerAngles.Z);
        }
    }

    /// <summary>Order of drawing: sorting order, then depth (farther first, lower Z is nearer), then age.</summary>
    private static int CompareDrawOrder(GameObject a, GameObject b)
    {
        int order = a.spriteRenderer!.sortingOrder.CompareTo(b.spriteRenderer!.sortingOrder);
        if (order != 0)
            return order;
        int depth = b.position.Z.CompareTo(a.position.Z);
        return depth != 0 ? depth : a.Id.CompareTo(b.Id);
    }

    private void AddInterface(World world)
    {
        world.CollectDrawnInterface(_interface);
        if (_interface.Count == 0)
            return;
        float scale = world.CanvasScale;
        var origin = world.CanvasOrigin;
        foreach (var o in _interface)
        {
            if (o.rect is not { } rect)
                continue;
            var (opacity, offset) = Faded(o);
            if (opacity <= 0)
                continue;
            var topLeft = new Vector2(origin.X + (rect.X + offset.X) * scale, origin.Y + (rect.Y + offset.Y) * scale);
            int first = _commands.Count;
            var size = new Vector2(rect.W * scale, rect.H * scale);
            var components = o.components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Image image:
                        var state = world.StateOf(o);
                        var (at, box) = WidgetLooks.Box(topLeft, size, state);
                        AddImage(image, state, world.HoverAmount(o), world.DisabledAmount(o), at, box, scale, -o.eulerAngles.Z);
                        break;
                    case Text label when label.text.Length > 0 && label.fontSize > 0:
                        var color = o.parent != null ? WidgetLooks.Caption(label.color, world.DisabledAmount(o.parent)) : label.color;
                        _commands.Add(DrawCommand.Label(label.text, topLeft, size, label.fontSize * scale, label.alignment, color));
                        break;
                }
            }
            if (opacity < 1)
                for (int i = first; i < _commands.Count; i++)
                    _commands[i] = _commands[i] with { Color = _commands[i].Color.WithAlpha((byte)(_commands[i].Color.A * opacity)) };
        }
    }

    /// <summary>An object's fade and slide with its parents'.</summary>
    private static (float Opacity, Vector2 Offset) Faded(GameObject o)
    {
        float opacity = 1;
        var offset = Vector2.Zero;
        for (var at = o; at != null; at = at.parent)
        {
            opacity *= at.activeSelf ? at.opacity : at.opacity * at.leaving;
            offset += at.drawOffset;
        }
        return (Math.Clamp(opacity, 0, 1), offset);
    }

    private void AddImage(Image image, WidgetState state, float hover, float off, Vector2 topLeft, Vector2 box, float scale, float degrees)
    {
        if (image.sprite is not { } sprite)
        {
            _commands.Add(DrawCommand.Panel(topLeft, box, image.cornerRadius * scale, WidgetLooks.Fill(image.color, state, hover, off)));
            return;
        }
        var centre = topLeft + box / 2;
        // Shapes that stretch fill the box; the others keep their proportions and fit inside it.
        var size = sprite.Shape is SpriteShape.Square or SpriteShape.RoundedSquare or SpriteShape.Capsule
            ? box
            : new Vector2(MathF.Min(box.X, box.Y));
        AddSprite(sprite, WidgetLooks.Fill(RaylibColors.Tint(sprite.Color, image.color), state, hover, off), centre, size * sprite.Scale, degrees);
    }

    private void AddSprite(Sprite sprite, Color color, Vector2 centre, Vector2 size, float degrees) =>
        _commands.Add(DrawCommand.Sprite(sprite.Shape, sprite.Letter, color, centre, size, degrees));
}
