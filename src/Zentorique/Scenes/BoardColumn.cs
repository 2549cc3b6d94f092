using System.Numerics;
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// A board scene's controls for both shapes of window: in portrait they keep the places they were
/// built at (bars above and below the board); in landscape the bars become one column beside the
/// board and every control takes its place in it. Chosen again on every resize.
/// </summary>
internal sealed class BoardColumn
{
    /// <summary>Inner padding of the column, in canvas units.</summary>
    public const float Pad = 30, Gap = 20;

    private readonly World _world;
    private readonly UiScreen _hud;
    private readonly List<(GameObject Item, UiRect Portrait, Func<float, UiRect> Beside)> _items = [];

    private BoardColumn(World world, UiScreen hud)
    {
        _world = world;
        _hud = hud;
    }

    public static BoardColumn For(World world, UiScreen hud) => new(world, hud);

    /// <summary>Width inside the padding, and the width of one of two or three side by side.</summary>
    public static float Inner(float width) => width - 2 * Pad;

    public static float Half(float width) => (Inner(width) - Gap) / 2;

    public static float Third(float width) => (Inner(width) - 2 * Gap) / 3;

    public static float Col(float width, int index, int of) =>
        Pad + index * ((Inner(width) - (of - 1) * Gap) / of + Gap);

    /// <summary>A control and its place in a column of the given width (relative to the column).</summary>
    public BoardColumn Put(GameObject item, Func<float, UiRect> beside)
    {
        _items.Add((item, item.localRect!.Value, beside));
        return this;
    }

    /// <summary>Where a notice stands in the column: over the counts, which take no taps, clear of the buttons below.</summary>
    public const float NoticeTop = 360;

    /// <summary>Lays out now and after every resize; a notice beside the board stands in the column, off the board.</summary>
    public void Follow()
    {
        WindowLayout.Of(_world).Add(_ => Fit());
        var world = _world;
        _world.Create("NoticePlace").AddComponent<NoticePlace>().Area = () => ColumnArea(world) is { } c
            ? new UiRect(c.X + Pad / 2, c.Y + NoticeTop, c.W - Pad, 0)
            : null;
    }

    /// <summary>The column beside a landscape board in canvas units, or none in portrait.</summary>
    public static UiRect? ColumnArea(World world)
    {
        var frame = BoardFrame.For(world.Screen.Width, world.Screen.Height);
        if (!frame.Landscape)
            return null;
        var topLeft = world.ScreenToCanvas(new Vector2(frame.ColumnX, 0));
        var bottomRight = world.ScreenToCanvas(new Vector2(frame.ColumnX + frame.ColumnWidth, world.Screen.Height));
        return new UiRect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    private void Fit()
    {
        var column = ColumnArea(_world);
        if (column is { } area)
        {
            // Both bands become the column; the screen's own fit puts them back for portrait.
            _hud.Top.rect = area;
            _hud.Bottom.rect = area;
        }
        foreach (var (item, portrait, beside) in _items)
            UiKit.PlaceLocal(item, column is { } c ? beside(c.W) : portrait);
    }
}
