/*
 * Shows a solved level string as a grid of coloured cells in a pop-up. Build creates the pop-up,
 * caption and empty grid once, and the instance is then reused: each Show removes the cells of the
 * last picture, draws the new ones and opens the pop-up.
 */
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// A pop-up that shows a solved level string as a small picture: every cell in its line's colour, the
/// endpoints marked with their letter. The tools show a solution with it without touching the board.
/// </summary>
internal sealed class SolutionPicture
{
    private const float Side = 640;

    private readonly World _world;
    private readonly GameObject _grid;
    /// <summary>
    /// Holds just the cell panels of the current picture; a letter is created as a child of its
    /// cell.
    /// </summary>
    private readonly List<GameObject> _cells = [];

    public SettingsPopup Popup { get; }
    public Text Caption { get; }

    private SolutionPicture(World world, SettingsPopup popup, GameObject grid, Text caption)
    {
        _world = world;
        Popup = popup;
        _grid = grid;
        Caption = caption;
    }

    public static SolutionPicture Build(World world, string name)
    {
        var (screen, card) = UiKit.Popup<SettingsPopup>(world, name, new UiRect(140, 480, 800, 960));
        var popup = screen.Root.GetComponent<SettingsPopup>()!;
        var caption = UiKit.Label(world, card, name + "Caption", new UiRect(0, 30, 800, 80), "", 44);
        var grid = world.Create(name + "Grid", card);
        grid.localRect = new UiRect(80, 130, Side, Side);
        UiKit.Button(world, card, name + "Close", new UiRect(250, 810, 300, 110), "Close", Key.Escape, "Close (Esc)",
            Palette.Accent, 46, popup.Close);
        return new SolutionPicture(world, popup, grid, caption);
    }

    /// <summary>Draws the level string and opens the pop-up.</summary>
    public void Show(string caption, string level)
    {
        foreach (var cell in _cells)
            _world.Destroy(cell);
        _cells.Clear();
        Caption.text = caption;
        // Assumes a square board: 25 characters give side 5 and cells of 128. With any other
        // length the root is cut down, so 30 characters also give side 5 and the last five are not
        // drawn.
        int side = (int)MathF.Sqrt(level.Length);
        float size = Side / side;
        for (int k = 0; k < side * side; k++)
        {
            char ch = level[k];
            // Upper and lower case give the same index, so 'c' and 'C' are both 2. Characters
            // outside A to P fall back to the plain square colour.
            int colour = char.ToUpperInvariant(ch) - 'A';
            var fill = colour is >= 0 and < 16 ? BoardLook.Colors[colour] : BoardLook.SquareColor;
            // The integer division runs before the scaling: on a 5x5 board k = 7 is column 2, row
            // 1, placed at 259, 131 and 122 wide.
            var area = new UiRect(k % side * size + 3, k / side * size + 3, size - 6, size - 6);
            bool endpoint = char.IsAsciiLetterUpper(ch);
            var cell = UiKit.Panel(_world, _grid, $"{_grid.name}{k}", area, endpoint ? fill : fill.WithAlpha(150), size * 0.2f);
            if (endpoint)
                UiKit.Label(_world, cell, cell.name + "Letter", new UiRect(0, 0, area.W, area.H), ch.ToString(), size * 0.55f, Palette.MenuInk);
            _cells.Add(cell);
        }
        Popup.Open();
    }
}
