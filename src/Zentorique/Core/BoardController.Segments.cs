using Zentorique.Platform;

namespace Zentorique.Core;

// Segments and the queries that follow a line's chain. A segment "Line"a-b is one step of a line
// from cell a to cell b; the chain of segments is the line's only record of order and direction.
// Destroyed segments stay listed and found until the end of the frame, and the removals rely on it.
public abstract partial class BoardController
{
    protected static readonly List<GameObject> NoSegments = [];

    /// <summary>Every segment of the colour at that cell, in creation order; none for a cell without a letter.</summary>
    public List<GameObject>? getLines(int Position)
    {
        var tag = ColorTags.Of(GameData[Position]);
        return tag == null ? null : FindGameObjectsWithTag(tag);
    }

    /// <summary>The two cells are orthogonal neighbours (the end of a row does not touch the next row's start).</summary>
    public bool checkConnected(int V1, int V2) => CellGrid.AreNeighbours(Dimension, V1, V2);

    /// <summary>The chain from <paramref name="CurrentPosition"/> reaches the partner of the endpoint at <paramref name="OriginalPosition"/>.</summary>
    public bool checkConnect(int OriginalPosition, int CurrentPosition, List<GameObject>? Lines)
    {
        while (true)
        {
            var step = FirstStartingAt(Lines, CurrentPosition);
            if (step == null)
                return false;
            int t = BoardNames.ToIndex(step.name);
            if (GameData[t] == GameData[OriginalPosition] && t != OriginalPosition)
                return true;
            if (t == OriginalPosition)
                return false;
            CurrentPosition = t;
        }
    }

    /// <summary>The tools' form: a first step back onto the start's own letter also counts.</summary>
    public bool checkMove(int OriginalPosition, int CurrentPosition, List<GameObject>? Lines)
    {
        var step = FirstStartingAt(Lines, CurrentPosition);
        if (step == null)
            return false;
        int t = BoardNames.ToIndex(step.name);
        if (GameData[t] == GameData[OriginalPosition])
            return true;
        return checkConnect(OriginalPosition, t, Lines);
    }

    /// <summary>Joined lines, each counted from the endpoint its chain starts at.</summary>
    public int checkLineCompleted() => MarkJoinedFrom([]);

    /// <summary>Marks, where a span is given, each endpoint from which its line's chain reaches the partner; returns how many.</summary>
    protected int MarkJoinedFrom(Span<bool> joinedFrom)
    {
        int joined = 0;
        _colorLists.AsSpan().Clear();
        for (int k = 0; k < GameData.Length; k++)
        {
            if (!IsJoinedFrom(k))
                continue;
            joined++;
            if (!joinedFrom.IsEmpty)
                joinedFrom[k] = true;
        }
        _colorLists.AsSpan().Clear();
        return joined;
    }

    // One list per colour while a pass over the endpoints runs: both endpoints of a colour see the same segments.
    private readonly List<GameObject>?[] _colorLists = new List<GameObject>?[ColorTags.Count];

    /// <summary>An endpoint from which its line's chain reaches the partner; the pass clears the lists around it.</summary>
    private bool IsJoinedFrom(int k)
    {
        char c = GameData[k];
        if (!LetterTable.IsEndpoint(c))
            return false;
        ref var lines = ref _colorLists[LetterTable.IndexOf(c)];
        lines ??= getLines(k);
        return checkConnect(k, k, lines);
    }

    /// <summary>Removes the chain after <paramref name="StartPosition"/>; the start cell keeps its letter, and its look while a segment enters it.</summary>
    public void DeleteLine(int StartPosition, List<GameObject>? Lines)
    {
        int start = StartPosition;
        while (FirstStartingAt(Lines, StartPosition) is { } step)
        {
            int t = BoardNames.ToIndex(step.name);
            if (LetterTable.IsPath(GameData[t]))
                GameData[t] = '#';
            ResetSquare(t);
            Destroy(step);
            StartPosition = t;
        }
        // Unless a segment still enters it.
        ResetSquareIfBare(start);
    }

    /// <summary>Removes the one segment that enters a path cell, and empties that cell.</summary>
    public void DeletePreviousLine(int Position)
    {
        var step = FirstEndingAt(getLines(Position), Position);
        if (step == null)
            return;
        GameData[Position] = '#';
        ResetSquare(Position);
        Destroy(step);
        ResetSquareIfBare(BoardNames.FromIndex(step.name));
    }

    /// <summary>Removes every segment of the list; their path cells empty, endpoints keep their letters.</summary>
    public void DeleteAllLine(List<GameObject>? Lines)
    {
        foreach (var step in Lines ?? NoSegments)
        {
            int f = BoardNames.FromIndex(step.name), t = BoardNames.ToIndex(step.name);
            if (f < 0 || t < 0)
                continue;
            if (LetterTable.IsPath(GameData[f]))
                GameData[f] = '#';
            if (LetterTable.IsPath(GameData[t]))
                GameData[t] = '#';
            ResetSquare(f);
            ResetSquare(t);
            Destroy(step);
        }
    }

    /// <summary>The drag stands on an endpoint other than its origin that a segment of its colour already enters.</summary>
    public bool CheckIfStartObjectEnds(GameObject startObject, int startNumber, int OriginalNumber)
    {
        int s = BoardNames.CellOf(startObject.name);
        return FirstEndingAt(getLines(s), s) != null
            && LetterTable.IsEndpoint(GameData[startNumber])
            && startNumber != OriginalNumber;
    }

    /// <summary>A segment of the colour starts at the end cell.</summary>
    public bool CheckIfLoop(GameObject endObject)
    {
        int e = BoardNames.CellOf(endObject.name);
        return FirstStartingAt(getLines(e), e) != null;
    }

    public bool CheckIfLineExist(GameObject? startObject, GameObject? endObject) => false;

    /// <summary>Debug display of the board and the drag; nothing calls it but a debug button.</summary>
    public void updateData()
    {
        if (gameDatatext != null)
        {
            var cells = new System.Text.StringBuilder(GameData.Length * 2);
            foreach (char c in GameData)
                cells.Append(c).Append(',');
            gameDatatext.text = cells.ToString();
        }
        if (startObjecttext != null)
            startObjecttext.text = startObject?.name ?? "";
        if (endObjecttext != null)
            endObjecttext.text = endObject?.name ?? "";
    }

    /// <summary>Whether a segment named "Line"a-b is in the scene (destroyed ones count until the frame ends).</summary>
    protected bool SegmentExists(int from, int to) => Find(BoardNames.Segment(from, to)) != null;

    protected static GameObject? FirstStartingAt(List<GameObject>? lines, int cell) => FirstWithEnd(lines, cell, atStart: true);

    private static GameObject? FirstEndingAt(List<GameObject>? lines, int cell) => FirstWithEnd(lines, cell, atStart: false);

    /// <summary>The first step of a line whose start (or, with atStart false, whose end) is the cell.</summary>
    private static GameObject? FirstWithEnd(List<GameObject>? lines, int cell, bool atStart)
    {
        if (lines == null)
            return null;
        foreach (var step in lines)
            if ((atStart ? BoardNames.FromIndex(step.name) : BoardNames.ToIndex(step.name)) == cell)
                return step;
        return null;
    }

    /// <summary>A cell a removal leaves: the core's squares keep their look, play boards show the plain square again.</summary>
    protected virtual void ResetSquare(int cell) { }

    /// <summary>A cell a removal may have left without a segment of its colour; as <see cref="ResetSquare"/>, but only then.</summary>
    protected virtual void ResetSquareIfBare(int cell) { }
}
