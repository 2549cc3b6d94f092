using System.Numerics;
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Scripting;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// Playing a board from the keyboard: a cursor on a cell, moved by the arrow keys or WASD. Space
/// or Enter presses a finger down on the cell and lifts it again, Escape lifts it too, and arrows
/// with the finger down drag it to the next cell. The keys make touches that the board handles as a
/// finger's, so every drawing rule holds. The cursor shows from the first key and hides on mouse use.
/// </summary>
internal sealed class BoardCursor : Behaviour, IKeyTouches
{
    // A light over the cell, under its dot and line, so neither is hidden; brighter while a line is held.
    private static readonly Sprite Free = new("BoardCursor", SpriteShape.RoundedSquare, Color.White.WithAlpha(70));
    private static readonly Sprite Holding = new("BoardCursorHolding", SpriteShape.RoundedSquare, Palette.Focus.WithAlpha(120));

    private static readonly (Key Key, int Rows, int Columns)[] Steps =
    [
        (Key.Up, -1, 0), (Key.W, -1, 0), (Key.Down, 1, 0), (Key.S, 1, 0),
        (Key.Left, 0, -1), (Key.A, 0, -1), (Key.Right, 0, 1), (Key.D, 0, 1),
    ];

    private readonly Queue<Touch> _touches = new();
    private BoardController _board = null!;
    private SpriteRenderer _look = null!;
    private Vector2? _lastPointer;
    private bool _swallowDevice;

    /// <summary>The cell the cursor stands on.</summary>
    public int Cell { get; private set; }

    /// <summary>Shown: a key has been used since the last mouse use.</summary>
    public bool Shown { get; private set; }

    /// <summary>While true, Space and Enter tap the cell (down and up) instead of holding it: the editor's setup mode.</summary>
    public Func<bool>? TapsOnly;

    /// <summary>The keys hold a finger down on the board.</summary>
    public bool IsHolding { get; private set; }

    public static BoardCursor AddTo(World world, BoardController board)
    {
        var o = world.Create("BoardCursor");
        var cursor = o.AddComponent<BoardCursor>();
        cursor._board = board;
        cursor._look = o.AddComponent<SpriteRenderer>();
        cursor._look.sprite = Free;
        cursor._look.sortingOrder = BoardLook.SquareOrder;
        world.KeyTouches = cursor;
        o.SetActive(false);
        return cursor;
    }

    public KeyTouchFrame Take(IInput device)
    {
        bool deviceTouch = device.touchCount > 0;
        var pointer = device.pointerPosition;
        bool pointerMoved = pointer.HasValue && _lastPointer.HasValue && pointer != _lastPointer;
        _lastPointer = pointer;

        if (_swallowDevice)
        {
            _swallowDevice = deviceTouch;
            return new KeyTouchFrame(HidesDevice: deviceTouch);
        }
        if (deviceTouch || pointerMoved)
            return OnMouseUse(deviceTouch);

        var claimed = OnKeys(device);
        var touch = _touches.Count > 0 ? _touches.Dequeue()
            : IsHolding ? new Touch(TouchPhase.Stationary, CellPoint() ?? default)
            : (Touch?)null;
        ShowLook();
        return new KeyTouchFrame(touch, Claimed: claimed);
    }

    /// <summary>The mouse takes over: the cursor hides, and a finger the keys held lifts; a press that lifted it draws nothing.</summary>
    private KeyTouchFrame OnMouseUse(bool deviceTouch)
    {
        Shown = false;
        _touches.Clear();
        ShowLook();
        if (!IsHolding)
            return default;
        IsHolding = false;
        _swallowDevice = deviceTouch;
        return new KeyTouchFrame(new Touch(TouchPhase.Ended, CellPoint() ?? default), HidesDevice: deviceTouch);
    }

    private Key OnKeys(IInput device)
    {
        var (key, rows, columns) = KeyDown(device);
        // Looked at only when a key of the cursor went down: a still screen costs nothing here.
        if (key == Key.None || _board.Dimension == 0 || CellPoint() is not { } at || !World.ReachesBoard(at))
            return Key.None;
        if (key == Key.Escape)
            return Lift(key);
        bool firstKey = !Shown;
        Shown = true;
        if (firstKey)
            return key;
        if (key is not (Key.Space or Key.Enter))
            Step(rows, columns);
        else if (IsHolding)
            Lift(key);
        else if (TapsOnly?.Invoke() == true)
            TapCell();
        else
            PutDown();
        return key;
    }

    private (Key Key, int Rows, int Columns) KeyDown(IInput device)
    {
        // Escape puts a held line down; otherwise it is the page's way back.
        if (Shown && IsHolding && device.GetKeyDown(Key.Escape))
            return (Key.Escape, 0, 0);
        foreach (var step in Steps)
            if (device.GetKeyDown(step.Key))
                return step;
        if (device.GetKeyDown(Key.Space))
            return (Key.Space, 0, 0);
        return device.GetKeyDown(Key.Enter) ? (Key.Enter, 0, 0) : default;
    }

    /// <summary>A finger down on the cursor's cell; the move over it that follows starts the tools' lines too.</summary>
    private void PutDown()
    {
        var at = CellPoint()!.Value;
        _touches.Enqueue(new Touch(TouchPhase.Began, at));
        _touches.Enqueue(new Touch(TouchPhase.Moved, at));
        IsHolding = true;
    }

    private void TapCell()
    {
        var at = CellPoint()!.Value;
        _touches.Enqueue(new Touch(TouchPhase.Began, at));
        _touches.Enqueue(new Touch(TouchPhase.Ended, at));
    }

    private Key Lift(Key key)
    {
        _touches.Enqueue(new Touch(TouchPhase.Ended, CellPoint() ?? default));
        IsHolding = false;
        return key;
    }

    private void Step(int rows, int columns)
    {
        int side = _board.Dimension;
        int row = Math.Clamp(Cell / side + rows, 0, side - 1), column = Math.Clamp(Cell % side + columns, 0, side - 1);
        int next = row * side + column;
        if (next == Cell)
            return;
        Cell = next;
        if (IsHolding && CellPoint() is { } at)
            _touches.Enqueue(new Touch(TouchPhase.Moved, at));
    }

    /// <summary>The screen point of the cursor's cell, kept on the board when a new board is smaller.</summary>
    private Vector2? CellPoint()
    {
        int cells = _board.Dimension * _board.Dimension;
        if (cells == 0)
            return null;
        Cell = Math.Min(Cell, cells - 1);
        return BoardPoints.CellToScreen(World, Cell, out _);
    }

    private (bool, int, bool, Vector3?) _looked;

    private void ShowLook()
    {
        // Changed only when the cursor did, so a still board stays still.
        var state = (Shown, Cell, IsHolding, Shown && _board.Dimension > 0 ? Find(BoardNames.Square(Cell))?.position : null);
        if (state == _looked)
            return;
        _looked = state;
        var square = Shown && _board.Dimension > 0 ? Find(BoardNames.Square(Cell)) : null;
        gameObject.SetActive(square != null);
        if (square == null)
            return;
        // Nearer than every board's squares, among which it draws.
        gameObject.position = square.position with { Z = -6 };
        _look.sprite = IsHolding ? Holding : Free;
    }
}
