namespace Zentorique.Core;

/// <summary>
/// The boards before each touch or hint of one level, to take them back and redo them. A touch
/// that changed nothing leaves no entry; a new change drops what could be redone.
/// </summary>
internal sealed class MoveHistory
{
    private readonly Stack<BoardState> _undo = new(), _redo = new();
    private BoardState? _touchStart;

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>A finger is on the board: the board may be half drawn.</summary>
    public bool TouchUnderWay => _touchStart != null;

    /// <summary>The board as a touch begins; a second begin without an end keeps the first.</summary>
    public void TouchBegins(BoardState before) => _touchStart ??= before;

    /// <summary>The touch is over: an entry if it changed the board or the counts.</summary>
    public void TouchEnds(BoardState after)
    {
        if (_touchStart is { } before && !before.SameBoard(after))
            Record(before);
        _touchStart = null;
    }

    /// <summary>A change is about to happen to this board.</summary>
    public void Record(BoardState before)
    {
        _undo.Push(before);
        _redo.Clear();
    }

    /// <summary>Forgets every entry, and a touch under way.</summary>
    public void Clear()
    {
        _undo.Clear();
        _redo.Clear();
        _touchStart = null;
    }

    /// <summary>The board to go back to, keeping the present one for a redo; none when there is nothing to undo.</summary>
    public BoardState? Undo(BoardState now) => Step(_undo, _redo, now);

    /// <summary>The board to go forward to, keeping the present one for an undo; none when there is nothing to redo.</summary>
    public BoardState? Redo(BoardState now) => Step(_redo, _undo, now);

    private static BoardState? Step(Stack<BoardState> from, Stack<BoardState> to, BoardState now)
    {
        if (!from.TryPop(out var target))
            return null;
        to.Push(now);
        return target;
    }
}
