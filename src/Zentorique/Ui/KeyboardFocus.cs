using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>
/// Arrow keys move a focus ring over a page's buttons and toggles, laid out in rows; Enter presses
/// the one in focus. Hidden or covered buttons are stepped over. The ring shows from the first arrow key on.
/// </summary>
internal sealed class KeyboardFocus : Behaviour
{
    private const float RingMargin = 14;

    private readonly List<Widget[]> _rows = [];
    private GameObject _ring = null!;
    private int _row, _column;
    private bool _shown;

    /// <summary>A ring under a page's buttons: make it before them, so it draws behind them as a border.</summary>
    public static KeyboardFocus On(World world, GameObject page, GameObject ringParent)
    {
        var focus = page.AddComponent<KeyboardFocus>();
        focus._ring = UiKit.Panel(world, ringParent, page.name + ".Focus", null, Palette.Focus, 40);
        focus._ring.GetComponent<Image>()!.raycastTarget = false;
        focus._ring.SetActive(false);
        return focus;
    }

    public KeyboardFocus Row(params Widget[] buttons)
    {
        _rows.Add(buttons);
        return this;
    }

    /// <summary>A card's highlighted button: the ring shows on it from the start, and Enter presses it until an arrow moves the ring.</summary>
    public KeyboardFocus StartOn(Widget button)
    {
        for (int row = 0; row < _rows.Count; row++)
        {
            int column = Array.IndexOf(_rows[row], button);
            if (column >= 0)
            {
                (_row, _column, _shown) = (row, column, true);
                return this;
            }
        }
        throw new ArgumentException($"{button.gameObject.name} is in no row of this focus.", nameof(button));
    }

    /// <summary>
    /// A page's highlighted button, drawn as the main way on: Enter presses it before any arrow key,
    /// while the ring still waits for the first arrow, which shows it there.
    /// </summary>
    public KeyboardFocus EnterPresses(Widget button)
    {
        StartOn(button);
        _shown = false;
        _enterBeforeRing = true;
        return this;
    }

    private bool _enterBeforeRing;

    public Widget? Focused => _shown ? _rows[_row][_column] : null;

    protected internal override void Update()
    {
        if (_rows.Count == 0)
            return;
        var target = Focused ?? (_enterBeforeRing ? _rows[_row][_column] : null);
        if (Input.GetKeyDown(Key.Enter) && target is { } pressed && World.IsReachable(pressed))
            World.TapWidget(pressed);
        else if (Input.GetKeyDown(Key.Left)) Step(0, -1);
        else if (Input.GetKeyDown(Key.Right)) Step(0, 1);
        else if (Input.GetKeyDown(Key.Up)) Step(-1, 0);
        else if (Input.GetKeyDown(Key.Down)) Step(1, 0);
        PlaceRing();
    }

    private void Step(int rows, int columns)
    {
        if (!_shown)
        {
            _shown = true;
            if (!World.IsReachable(_rows[_row][_column]))
                Step(0, 1);
            return;
        }
        int row = _row, column = _column;
        // Walk in the asked direction until a reachable button; stay put when there is none.
        for (int tries = 0; tries < 64; tries++)
        {
            if (columns != 0)
                column += columns;
            if (rows != 0)
            {
                row += rows;
                if (row < 0 || row >= _rows.Count)
                    return;
                // The nearest shown button of that row, so a hidden one below does not stop the ring.
                column = NearestReachable(_rows[row], _column);
                if (column < 0)
                    continue;
            }
            if (column < 0 || column >= _rows[row].Length)
                return;
            if (World.IsReachable(_rows[row][column]))
            {
                (_row, _column) = (row, column);
                return;
            }
        }
    }

    private int NearestReachable(Widget[] row, int column)
    {
        column = Math.Min(column, row.Length - 1);
        for (int distance = 0; distance < row.Length; distance++)
        {
            if (column - distance >= 0 && World.IsReachable(row[column - distance]))
                return column - distance;
            if (column + distance < row.Length && World.IsReachable(row[column + distance]))
                return column + distance;
        }
        return -1;
    }

    private void PlaceRing()
    {
        var focused = Focused;
        bool visible = focused != null && World.IsReachable(focused);
        _ring.SetActive(visible);
        if (visible && focused!.gameObject.rect is { } area)
            _ring.rect = new UiRect(area.X - RingMargin, area.Y - RingMargin, area.W + 2 * RingMargin, area.H + 2 * RingMargin);
    }
}
