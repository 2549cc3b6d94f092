using System.Numerics;
using Raylib_cs;
using Zentorique.Platform;
using Color = Zentorique.Platform.Color;
using Image = Zentorique.Platform.Image;

namespace Zentorique.Desktop;

/// <summary>
/// Draws a frame: the board and other world objects through the main camera, then the interface on
/// the reference canvas, then any screenshot asked for. Lists are kept between frames, so a steady
/// frame allocates nothing.
/// </summary>
internal sealed class RaylibRenderer(TextPainter text, RaylibScreenshots screenshots) : IRenderer, IDisposable
{
    public const string MainCameraName = "Main Camera";

    /// <summary>The letter on a sprite, as a fraction of the shape's smaller side.</summary>
    private const float LetterSize = 0.62f;

    private static readonly Comparison<GameObject> BackToFront = CompareDrawOrder;

    private readonly ShapePainter _shapes = new();
    private readonly SupersampledFrame _frame = new();
    private readonly List<GameObject> _world = [];
    private readonly List<GameObject> _interface = [];

    public void Draw(World world)
    {
        Raylib.BeginDrawing();
        _frame.Begin(world.Screen.Width, world.Screen.Height);
        var camera = world.Find(MainCameraName)?.GetComponent<Camera>();
        Raylib.ClearBackground((camera?.backgroundColor ?? Color.Black).WithAlpha(255).ToRaylib());
        if (camera != null)
            DrawWorld(world, camera);
        DrawInterface(world);
        _frame.Present();
        screenshots.TakePending();
        Raylib.EndDrawing();
    }

    public void Dispose() => _frame.Dispose();

    private void DrawWorld(World world, Camera camera)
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
            DrawSprite(sprite, RaylibColors.Tint(sprite.Color, renderer.color), centre, size, -o.eulerAngles.Z);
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

    private void DrawInterface(World world)
    {
        world.CollectInterface(_interface);
        if (_interface.Count == 0)
            return;
        float scale = world.CanvasScale;
        var origin = world.CanvasOrigin;
        foreach (var o in _interface)
        {
            if (o.rect is not { } rect)
                continue;
            var box = new Rectangle(origin.X + rect.X * scale, origin.Y + rect.Y * scale, rect.W * scale, rect.H * scale);
            var components = o.components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Image image:
                        DrawImage(image, box, scale, -o.eulerAngles.Z);
                        break;
                    case Text label:
                        text.Draw(label.text, box, label.fontSize * scale, label.alignment, label.color.ToRaylib());
                        break;
                }
            }
        }
    }

    private void DrawImage(Image image, Rectangle box, float scale, float degrees)
    {
        if (image.sprite is not { } sprite)
        {
            ShapePainter.RoundedRectangle(box, image.cornerRadius * scale, image.color.ToRaylib());
            return;
        }
        var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        // Shapes that stretch fill the box; the others keep their proportions and fit inside it.
        var size = sprite.Shape is SpriteShape.Square or SpriteShape.RoundedSquare or SpriteShape.Capsule
            ? new Vector2(box.Width, box.Height)
            : new Vector2(MathF.Min(box.Width, box.Height));
        DrawSprite(sprite, RaylibColors.Tint(sprite.Color, image.color), centre, size * sprite.Scale, degrees);
    }

    private void DrawSprite(Sprite sprite, Color color, Vector2 centre, Vector2 size, float degrees)
    {
        _shapes.Draw(sprite.Shape, centre, size, degrees, color.ToRaylib());
        if (sprite.Letter != '\0')
        {
            var letterColor = RaylibColors.ContrastingText(color).WithAlpha(color.A);
            text.DrawCentred(sprite.Letter, centre, LetterSize * MathF.Min(size.X, size.Y), letterColor.ToRaylib());
        }
    }
}
