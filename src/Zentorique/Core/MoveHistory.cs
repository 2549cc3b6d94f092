namespace Zentorique.Core;

/// <summary>
/// The boards before each touch or hint of one level, to take them back and redo them. A touch
/// that changed nothing leaves no entry; a new change drops what could be redone. States it no
/// longer holds are kept to capture into again (<see cref="Blank"/>), so only a history deeper
/// than it has been makes a new one.
/// </summary>
internal sealed class MoveHistory
{
    private readonly Stack<BoardState> _undo = new(), _redo = new(), _free = new();
    private BoardState? _touchStart;

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>A finger is on the board: the board may be half drawn.</summary>
    public bool TouchUnderWay => _touchStart != null;

    /// <summary>A state to capture the board into, handed to one of the steps below.</summary>
    public BoardState Blank() => _free.TryPop(out var state) ? state : new BoardState();

    /// <summary>A state handed out and not kept (a board put back from it): free to capture into again.</summary>
    public void Release(BoardState state) => _free.Push(state);

    /// <summary>The board as a touch begins; a second begin without an end keeps the first.</summary>
    public void TouchBegins(BoardState before)
    {
        if (_touchStart == null)
            _touchStart = before;
        else
            Release(before);
    }

    /// <summary>The touch is over: an entry if it changed the board or the counts.</summary>
    public void TouchEnds(BoardState after)
    {
        if (_touchStart is { } before)
        {
            if (before.SameBoard(after))
                Release(before);
            else
                Record(before);
        }
        Release(after);
        _touchStart = null;
    }

    /// <summary>A change is about to happen to this board.</summary>
    public void Record(BoardState before)
    {
        _undo.Push(before);
        ReleaseAll(_redo);
    }

    /// <summary>Forgets every entry, and a touch under way.</summary>
    public void Clear()
    {
        ReleaseAll(_undo);
        ReleaseAll(_redo);
        if (_touchStart != null)
            Release(_touchStart);
        _touchStart = null;
    }

    /// <summary>
    /// The board to go back to, keeping the present one for a redo; none when there is nothing to
    /// undo. The caller releases what it is given once the board is put back.
    /// </summary>
    public BoardState? Undo(BoardState now) => Step(_undo, _redo, now);

    /// <summary>The board to go forward to, keeping the present one for an undo; none when there is nothing to redo.</summary>
    public BoardState? Redo(BoardState now) => Step(_redo, _undo, now);

    private BoardState? Step(Stack<BoardState> from, Stack<BoardState> to, BoardState now)
    {
        if (!from.TryPop(out var target))
        {
            Release(now);
            return null;
        }
        to.Push(now);
        return target;
    }

    private void ReleaseAll(Stack<BoardState> states)
    {
        while (states.TryPop(out var state))
            Release(state);
    }
}
