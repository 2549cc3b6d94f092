namespace Zentorique.Core;

// Taking a board back: its model's state, and putting such a state back.
public abstract partial class PlayBoard
{
    /// <summary>The board as it is now, without the segments removed this frame.</summary>
    public BoardState CaptureBoard() => Model.Capture();

    /// <summary>Puts a captured board back and refreshes the line count. Moves stay: a move taken back was still made.</summary>
    public void RestoreBoard(BoardState board)
    {
        Model.Restore(board);
        checkLevelCompleted();
    }
}
