namespace Zentorique.Core;

/// <summary>
/// A board between touches: its cells, its segments in the order laid and its tints. Only its
/// model writes it (<see cref="BoardModel.CaptureInto"/>); a history keeps the ones it no longer
/// holds and captures into them again, so a touch or an undo costs no garbage.
/// </summary>
internal sealed class BoardState
{
    private char[] _cells = [], _tints = [];
    private Segment[] _segments = [];
    private int _segmentCount;

    public ReadOnlySpan<char> Cells => _cells;
    public ReadOnlySpan<char> Tints => _tints;
    public ReadOnlySpan<Segment> Segments => _segments.AsSpan(0, _segmentCount);

    /// <summary>The same cells, segments (in order) and tints.</summary>
    public bool SameBoard(BoardState other) =>
        Cells.SequenceEqual(other.Cells) && Tints.SequenceEqual(other.Tints) && Segments.SequenceEqual(other.Segments);

    // Arrays are made again only for another board size or more segments than ever held.
    internal void Hold(char[] cells, char[] tints, int segments)
    {
        if (_cells.Length != cells.Length)
            _cells = new char[cells.Length];
        if (_tints.Length != tints.Length)
            _tints = new char[tints.Length];
        if (_segments.Length < segments)
            _segments = new Segment[Math.Max(segments, cells.Length)];
        cells.CopyTo(_cells, 0);
        tints.CopyTo(_tints, 0);
        _segmentCount = 0;
    }

    internal void Add(Segment segment) => _segments[_segmentCount++] = segment;
}

internal sealed partial class BoardModel
{
    // Kept between restores, so putting a board back makes nothing new.
    private readonly List<Entry> _restoring = [];
    private bool[] _kept = [];
    private int[] _ids = [];

    /// <summary>The board as it is now, without the segments removed this frame.</summary>
    public BoardState Capture() => CaptureInto(new BoardState());

    /// <summary>Writes the board as it is now into a state that is no longer needed as it was, and returns it.</summary>
    public BoardState CaptureInto(BoardState state)
    {
        int live = 0;
        foreach (var e in _segments)
            if (!e.Removed)
                live++;
        state.Hold(Cells, Tints, live);
        foreach (var e in _segments)
            if (!e.Removed)
                state.Add(e.Segment);
        return state;
    }

    /// <summary>
    /// Puts a captured board back. Segments that lie in both boards keep their ids, so a view moves
    /// nothing for them; the others are removed and laid as changes, then <see cref="BoardChangeKind.Restored"/> follows.
    /// </summary>
    public void Restore(BoardState state)
    {
        if (state.Cells.Length != Cells.Length)
            throw new ArgumentException("The state is of another board size.", nameof(state));
        var old = _restoring;
        old.Clear();
        old.AddRange(_segments);
        var wanted = state.Segments;
        var kept = Scratch(ref _kept, old.Count);
        var ids = Scratch(ref _ids, wanted.Length);
        for (int j = 0; j < ids.Length; j++)
        {
            ids[j] = -1;
            for (int i = 0; i < old.Count; i++)
            {
                if (kept[i] || old[i].Removed || old[i].Segment != wanted[j])
                    continue;
                kept[i] = true;
                ids[j] = old[i].Id;
                break;
            }
        }
        _segments.Clear();
        for (int i = 0; i < old.Count; i++)
            if (!kept[i] && !old[i].Removed)
                Changed?.Invoke(new BoardChange(BoardChangeKind.SegmentRemoved, old[i].Segment, old[i].Id));
        for (int j = 0; j < ids.Length; j++)
        {
            bool fresh = ids[j] < 0;
            if (fresh)
                ids[j] = _nextId++;
            _segments.Add(new Entry { Segment = wanted[j], Id = ids[j] });
            if (fresh)
                Changed?.Invoke(new BoardChange(BoardChangeKind.SegmentLaid, wanted[j], ids[j]));
        }
        state.Cells.CopyTo(Cells);
        state.Tints.CopyTo(Tints);
        old.Clear();
        Changed?.Invoke(new BoardChange(BoardChangeKind.Restored, default, -1));
    }

    // A cleared span of the length, over an array kept for the next time.
    private static Span<T> Scratch<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[length];
        var span = array.AsSpan(0, length);
        span.Clear();
        return span;
    }
}
