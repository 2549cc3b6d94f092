using Zentorique.Platform;

namespace Zentorique.Core;

// Taking a board back: a copy of what a touch or a hint can change, and putting such a copy back.
public abstract partial class PlayBoard
{
    /// <summary>The board as it is now, without the segments removed this frame.</summary>
    public BoardSnapshot CaptureBoard()
    {
        // In creation order, all colours together, so a restored board lists its segments as before.
        var segments = new List<SegmentCopy>();
        foreach (var step in World.Objects)
            if (IsLiveSegment(step) && ColorTags.LetterOf(step.tag) is { } letter)
                segments.Add(new SegmentCopy(step.name, letter, step.position, step.eulerAngles));
        var squares = new Sprite?[GameData.Length];
        for (int k = 0; k < squares.Length; k++)
            squares[k] = Find(BoardNames.Square(k))?.spriteRenderer?.sprite;
        return new BoardSnapshot(new string(GameData), [.. segments], squares, Moves, currentColor, previousColor);
    }

    /// <summary>Puts a captured board back, and refreshes the line and move counts.</summary>
    public void RestoreBoard(BoardSnapshot board)
    {
        foreach (var step in World.Objects)
        {
            if (!IsLiveSegment(step) || ColorTags.LetterOf(step.tag) == null)
                continue;
            // Hidden at once, so the queries of this frame no longer see it.
            step.SetActive(false);
            Destroy(step);
        }
        foreach (var step in board.Segments)
            Instantiate(Link[step.Color]!, step.Position, step.Rotation).name = step.Name;
        board.Cells.CopyTo(GameData);
        for (int k = 0; k < board.Squares.Length; k++)
            if (board.Squares[k] is { } sprite)
                SetSquareSprite(k, sprite);
        Moves = board.Moves;
        currentColor = board.CurrentColor;
        previousColor = board.PreviousColor;
        checkLevelCompleted();
    }

    private static bool IsLiveSegment(GameObject o) =>
        !o.IsDestroyed && o.activeInHierarchy && BoardNames.FromIndex(o.name) >= 0 && BoardNames.ToIndex(o.name) >= 0;
}
