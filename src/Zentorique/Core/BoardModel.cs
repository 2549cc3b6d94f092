namespace Zentorique.Core;

/// <summary>
/// One board as plain data: its cells (the level's <c>GameData</c>), every segment of every colour in
/// the order laid, and the colour each square is tinted with. The line engine's rules run on it
/// without a scene. A removed segment stays seen by the queries until <see cref="EndFrame"/>, as
/// the engine's destroyed objects do until the end of the frame; the removals and the joined-line
/// baseline rely on that.
/// </summary>
internal sealed partial class BoardModel
{
    /// <summary>No tint: the plain square.</summary>
    public const char Plain = '\0';

    private readonly List<Entry> _segments = [];
    private int _nextId;

    private struct Entry
    {
        public Segment Segment;
        public int Id;
        public bool Removed;
    }

    public BoardModel(char[] cells)
    {
        Cells = cells;
        // The side as a level string has it.
        Side = (int)MathF.Sqrt(cells.Length);
        Tints = new char[cells.Length];
    }

    /// <summary>The board as played: endpoints A..P, path cells a..p, "#" for empty.</summary>
    public char[] Cells { get; }

    public int Side { get; }

    /// <summary>The highlight letter of each square, or <see cref="Plain"/>.</summary>
    public char[] Tints { get; }

    /// <summary>Every change as it happens, for a view to follow or an animation to be driven from.</summary>
    public event Action<BoardChange>? Changed;

    /// <summary>Segments the queries see, removed ones of this frame included.</summary>
    public int SegmentCount => _segments.Count;

    /// <summary>The i-th segment in the order laid; see <see cref="SegmentCount"/>.</summary>
    public Segment SegmentAt(int i) => _segments[i].Segment;

    public int SegmentIdAt(int i) => _segments[i].Id;

    /// <summary>Whether the i-th segment was removed in this frame (still seen until it ends).</summary>
    public bool IsRemovedAt(int i) => _segments[i].Removed;

    /// <summary>The frame is over: segments removed in it are gone for good.</summary>
    public void EndFrame()
    {
        for (int i = _segments.Count - 1; i >= 0; i--)
            if (_segments[i].Removed)
                _segments.RemoveAt(i);
    }

    // Queries. A colour is a letter of either case; segments are always kept by the upper case.

    /// <summary>The first segment of the colour that starts at the cell, or −1.</summary>
    public int FirstFrom(char color, int cell)
    {
        color = char.ToUpperInvariant(color);
        for (int i = 0; i < _segments.Count; i++)
            if (_segments[i].Segment.Color == color && _segments[i].Segment.From == cell)
                return i;
        return -1;
    }

    /// <summary>The first segment of the colour that ends at the cell, or −1.</summary>
    public int FirstInto(char color, int cell)
    {
        color = char.ToUpperInvariant(color);
        for (int i = 0; i < _segments.Count; i++)
            if (_segments[i].Segment.Color == color && _segments[i].Segment.To == cell)
                return i;
        return -1;
    }

    /// <summary>The first segment from a to b of any colour (names do not carry the colour), or −1.</summary>
    public int Find(int from, int to)
    {
        for (int i = 0; i < _segments.Count; i++)
            if (_segments[i].Segment.From == from && _segments[i].Segment.To == to)
                return i;
        return -1;
    }

    /// <summary>A segment of the colour, not removed this frame, starts or ends at the cell.</summary>
    public bool IsReached(char color, int cell)
    {
        color = char.ToUpperInvariant(color);
        foreach (var e in _segments)
            if (!e.Removed && e.Segment.Color == color && (e.Segment.From == cell || e.Segment.To == cell))
                return true;
        return false;
    }

    /// <summary>The two cells are orthogonal neighbours.</summary>
    public bool AreNeighbours(int a, int b) => CellGrid.AreNeighbours(Side, a, b);

    /// <summary>
    /// The chain of the colour of <paramref name="origin"/> followed from <paramref name="current"/>
    /// reaches the partner of the endpoint at <paramref name="origin"/>. A walk that comes back to
    /// the origin, or runs longer than the board has cells, is not joined.
    /// </summary>
    public bool Connects(char color, int origin, int current)
    {
        for (int steps = 0; steps <= Cells.Length; steps++)
        {
            int i = FirstFrom(color, current);
            if (i < 0)
                return false;
            int t = _segments[i].Segment.To;
            if (Cells[t] == Cells[origin] && t != origin)
                return true;
            if (t == origin)
                return false;
            current = t;
        }
        return false;
    }

    /// <summary>The tools' form of <see cref="Connects"/>: a first step back onto the origin's letter also counts.</summary>
    public bool ConnectsOrReturns(char color, int origin, int current)
    {
        int i = FirstFrom(color, current);
        if (i < 0)
            return false;
        int t = _segments[i].Segment.To;
        return Cells[t] == Cells[origin] || Connects(color, origin, t);
    }

    /// <summary>The line of an endpoint is joined, counted from this endpoint.</summary>
    public bool IsJoinedFrom(int endpoint) =>
        LetterTable.IsEndpoint(Cells[endpoint]) && Connects(Cells[endpoint], endpoint, endpoint);

    /// <summary>Joined lines, each counted from the endpoint its chain starts at.</summary>
    public int Joined()
    {
        int joined = 0;
        for (int k = 0; k < Cells.Length; k++)
            if (IsJoinedFrom(k))
                joined++;
        return joined;
    }

    /// <summary>Every pair joined and no cell empty.</summary>
    public bool Solved => CellCount.Of(Cells).IsSolvedWith(Joined());

    /// <summary>The last cell the chain of the cell's colour reaches from the cell (the cell itself when none leaves it).</summary>
    public int Reach(int cell)
    {
        char color = Cells[cell];
        if (LetterTable.IndexOf(color) < 0)
            return cell;
        int at = cell;
        for (int steps = 0; steps < Cells.Length; steps++)
        {
            int i = FirstFrom(color, at);
            if (i < 0 || _segments[i].Segment.To == cell)
                break;
            at = _segments[i].Segment.To;
        }
        return at;
    }

    // Changes.

    /// <summary>Lays a segment of the colour from a to b; cells and tints are the caller's business.</summary>
    public void Lay(char color, int from, int to, bool byHint = false)
    {
        var segment = new Segment(char.ToUpperInvariant(color), from, to, byHint);
        int id = _nextId++;
        _segments.Add(new Entry { Segment = segment, Id = id });
        Changed?.Invoke(new BoardChange(BoardChangeKind.SegmentLaid, segment, id));
    }

    /// <summary>Removes the i-th segment; it is still seen until the frame ends. Removing it again does nothing.</summary>
    public void RemoveAt(int i)
    {
        var e = _segments[i];
        if (e.Removed)
            return;
        e.Removed = true;
        _segments[i] = e;
        Changed?.Invoke(new BoardChange(BoardChangeKind.SegmentRemoved, e.Segment, e.Id));
    }

    public void SetTint(int cell, char tint)
    {
        if (Tints[cell] == tint)
            return;
        Tints[cell] = tint;
        Changed?.Invoke(new BoardChange(BoardChangeKind.TintChanged, new Segment(tint, cell, cell, false), -1));
    }

    /// <summary>Back to the plain square unless a segment of the cell's colour still reaches it.</summary>
    public void ClearTintIfBare(int cell)
    {
        if (!IsReached(Cells[cell], cell))
            SetTint(cell, Plain);
    }

    /// <summary>
    /// Cuts a line after a cell: the chain of the cell's colour from there goes, its path cells
    /// empty and its squares turn plain. The cell keeps its letter, and its tint while a segment enters it.
    /// </summary>
    public void CutAfter(int start) => CutAfter(Cells[start], start);

    /// <summary><see cref="CutAfter(int)"/> along the chain of a given colour.</summary>
    public void CutAfter(char color, int start)
    {
        int at = start;
        for (int steps = 0; steps <= _segments.Count; steps++)
        {
            int i = FirstFrom(color, at);
            if (i < 0)
                break;
            int t = _segments[i].Segment.To;
            if (LetterTable.IsPath(Cells[t]))
                Cells[t] = '#';
            SetTint(t, Plain);
            RemoveAt(i);
            at = t;
        }
        ClearTintIfBare(start);
    }

    /// <summary>Cuts into a path cell: the one segment of its colour that enters it goes, and the cell empties.</summary>
    public void CutInto(int cell)
    {
        int i = FirstInto(Cells[cell], cell);
        if (i < 0)
            return;
        Cells[cell] = '#';
        SetTint(cell, Plain);
        RemoveAt(i);
        ClearTintIfBare(_segments[i].Segment.From);
    }

    /// <summary>Another colour's line cut where a drag or a hint crosses it: everything after the cell, and the step into it.</summary>
    public void CutAt(int cell)
    {
        Changed?.Invoke(new BoardChange(BoardChangeKind.LineCut, new Segment(char.ToUpperInvariant(Cells[cell]), cell, cell, false), -1));
        CutAfter(cell);
        CutInto(cell);
    }

    /// <summary>Every segment of the colour goes; its path cells empty, endpoints keep their letters.</summary>
    public void RemoveColor(char color)
    {
        color = char.ToUpperInvariant(color);
        for (int i = 0; i < _segments.Count; i++)
        {
            var s = _segments[i].Segment;
            if (s.Color != color)
                continue;
            if (LetterTable.IsPath(Cells[s.From]))
                Cells[s.From] = '#';
            if (LetterTable.IsPath(Cells[s.To]))
                Cells[s.To] = '#';
            SetTint(s.From, Plain);
            SetTint(s.To, Plain);
            RemoveAt(i);
        }
    }

    /// <summary>Tints the squares of a colour's segments whose cells hold that colour.</summary>
    public void Highlight(char color)
    {
        color = char.ToUpperInvariant(color);
        for (int i = 0; i < _segments.Count; i++)
        {
            var s = _segments[i].Segment;
            if (s.Color != color)
                continue;
            if (char.ToUpperInvariant(Cells[s.From]) == color)
                SetTint(s.From, color);
            if (char.ToUpperInvariant(Cells[s.To]) == color)
                SetTint(s.To, color);
        }
    }

    /// <summary>Takes every line off: all segments go, path cells empty, every square turns plain.</summary>
    public void ClearLines()
    {
        for (int i = 0; i < _segments.Count; i++)
            RemoveAt(i);
        for (int k = 0; k < Cells.Length; k++)
        {
            if (LetterTable.IsPath(Cells[k]))
                Cells[k] = '#';
            SetTint(k, Plain);
        }
    }
}

/// <summary>One step of a line from cell <see cref="From"/> to cell <see cref="To"/>, of an upper-case colour letter.</summary>
internal readonly record struct Segment(char Color, int From, int To, bool ByHint);

internal enum BoardChangeKind
{
    /// <summary>A segment was laid (by a drag, or by a hint when <see cref="Segment.ByHint"/>).</summary>
    SegmentLaid,
    /// <summary>A segment was taken away: a step back, a cut, a line started afresh.</summary>
    SegmentRemoved,
    /// <summary>Another colour's line is about to be cut at a cell (<see cref="Segment.From"/>); its removals follow.</summary>
    LineCut,
    /// <summary>A square's tint changed: the cell is <see cref="Segment.From"/>, the tint <see cref="Segment.Color"/>.</summary>
    TintChanged,
    /// <summary>The whole board was put back (undo, redo): its removals and lays came first; cells and tints may all differ.</summary>
    Restored,
}

/// <summary>One change of a board, with the segment (or cell) it concerns and the segment's id.</summary>
internal readonly record struct BoardChange(BoardChangeKind Kind, Segment Segment, int Id);
