using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zentorique.Desktop;

/// <summary>
/// Where two frames' pixels can differ: the bounds of the commands one frame has and the other has
/// not. A drag or a hover changes a few commands, so only that part of the frame is drawn again.
/// None when the frames differ as a whole (size, background, the order of what both draw).
/// Reuses its tables, so finding the area allocates nothing.
/// </summary>
internal sealed class ChangedArea
{
    // Room for the soft edge past a shape's outline (wider when scaled down from twice the size) and for glyphs that reach past their advance.
    private const float Margin = 3;

    // As much room as a frame's list has: frames that differ in many commands (a drag's receding copies) grow nothing mid-play.
    private readonly Dictionary<DrawCommand, int> _counts = new(DrawList.Room);
    private readonly List<DrawCommand> _keptNext = new(DrawList.Room), _keptShown = new(DrawList.Room);

    /// <summary>The changed area in window pixels, or null when the whole frame must be drawn.</summary>
    public Rectangle? Between(DrawList next, DrawList shown)
    {
        if (next.Width != shown.Width || next.Height != shown.Height || next.Background != shown.Background)
            return null;
        int start = 0, nextEnd = next.Count, shownEnd = shown.Count;
        while (start < nextEnd && start < shownEnd && next[start].Equals(shown[start]))
            start++;
        while (nextEnd > start && shownEnd > start && next[nextEnd - 1].Equals(shown[shownEnd - 1]))
        {
            nextEnd--;
            shownEnd--;
        }

        var area = new Bounds();
        Keep(next, start, nextEnd, shown, start, shownEnd, _keptNext, ref area);
        Keep(shown, start, shownEnd, next, start, nextEnd, _keptShown, ref area);
        // What both draw must stand in the same order, or where they overlap the other may now be on top.
        if (!CollectionsMarshal.AsSpan(_keptNext).SequenceEqual(CollectionsMarshal.AsSpan(_keptShown)))
            return null;
        return area.IsEmpty ? new Rectangle(0, 0, 0, 0) : area.Clipped(next.Width, next.Height);
    }

    /// <summary>The pixels a command can touch, in window pixels.</summary>
    public static Rectangle Extent(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                // Turned, a shape stays inside the circle through its corners.
                var half = command.Degrees == 0 ? command.Size / 2 : new Vector2(command.Size.Length() / 2);
                return Grown(command.At.X - half.X, command.At.Y - half.Y, half.X * 2, half.Y * 2, Margin);
            case DrawKind.Label:
                // Lines centre on the box and may stand taller than it; the width is held to the box's.
                int lines = 1 + command.Text!.AsSpan().Count('\n');
                float size = command.Measure;
                float tall = MathF.Max(command.Size.Y, lines * size * 1.2f + size);
                float middle = command.At.Y + command.Size.Y / 2;
                return Grown(command.At.X, middle - tall / 2, command.Size.X, tall, Margin + size * 0.2f);
            default:
                return Grown(command.At.X, command.At.Y, command.Size.X, command.Size.Y, Margin);
        }
    }

    private static Rectangle Grown(float x, float y, float width, float height, float by) =>
        new(x - by, y - by, width + 2 * by, height + 2 * by);

    // The commands of from[fromStart..fromEnd] that other[otherStart..otherEnd] also has, in order, into kept; the rest into the area.
    private void Keep(DrawList from, int fromStart, int fromEnd, DrawList other, int otherStart, int otherEnd,
        List<DrawCommand> kept, ref Bounds area)
    {
        _counts.Clear();
        kept.Clear();
        for (int i = otherStart; i < otherEnd; i++)
            _counts[other[i]] = _counts.GetValueOrDefault(other[i]) + 1;
        for (int i = fromStart; i < fromEnd; i++)
        {
            var command = from[i];
            if (_counts.TryGetValue(command, out int left) && left > 0)
            {
                _counts[command] = left - 1;
                kept.Add(command);
            }
            else
            {
                area.Add(Extent(command));
            }
        }
    }

    private struct Bounds
    {
        private float _left, _top, _right, _bottom;

        public bool IsEmpty { get; private set; } = true;

        public Bounds() { }

        public void Add(Rectangle r)
        {
            if (IsEmpty)
                (_left, _top, _right, _bottom, IsEmpty) = (r.X, r.Y, r.X + r.Width, r.Y + r.Height, false);
            else
                (_left, _top, _right, _bottom) = (MathF.Min(_left, r.X), MathF.Min(_top, r.Y),
                    MathF.Max(_right, r.X + r.Width), MathF.Max(_bottom, r.Y + r.Height));
        }

        // Whole pixels, inside the window.
        public readonly Rectangle Clipped(int width, int height)
        {
            float left = MathF.Max(0, MathF.Floor(_left)), top = MathF.Max(0, MathF.Floor(_top));
            float right = MathF.Min(width, MathF.Ceiling(_right)), bottom = MathF.Min(height, MathF.Ceiling(_bottom));
            return new Rectangle(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
        }
    }
}
