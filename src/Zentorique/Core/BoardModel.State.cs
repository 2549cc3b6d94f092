namespace Zentorique.Core;

/// <summary>A board between touches: its cells, its segments in the order laid and its tints. Immutable.</summary>
internal sealed class BoardState
{
    internal BoardState(string cells, Segment[] segments, string tints)
    {
        Cells = cells;
        Segments = segments;
        Tints = tints;
    }

    public string Cells { get; }
    public IReadOnlyList<Segment> Segments { get; }
    public string Tints { get; }

    /// <summary>The same cells, segments (in order) and tints.</summary>
    public bool SameBoard(BoardState other) =>
        Cells == other.Cells && Tints == other.Tints && Segments.SequenceEqual(other.Segments);
}

internal sealed partial class BoardModel
{
    /// <summary>The board as it is now, without the segments removed this frame.</summary>
    public BoardState Capture()
    {
        int live = 0;
        foreach (var e in _segments)
            if (!e.Removed)
                live++;
        var segments = new Segment[live];
        int n = 0;
        foreach (var e in _segments)
            if (!e.Removed)
                segments[n++] = e.Segment;
        return new BoardState(new string(Cells), segments, new string(Tints));
    }

    /// <summary>
    /// Puts a captured board back. Segments that lie in both boards keep their ids, so a view moves
    /// nothing for them; the others are removed and laid as changes, then <see cref="BoardChangeKind.Restored"/> follows.
    /// </summary>
    public void Restore(BoardState state)
    {
        if (state.Cells.Length != Cells.Length)
            throw new ArgumentException("The state is of another board size.", nameof(state));
        var old = _segments.ToArray();
        var kept = new bool[old.Length];
        var ids = new int[state.Segments.Count];
        for (int j = 0; j < ids.Length; j++)
        {
            ids[j] = -1;
            for (int i = 0; i < old.Length; i++)
            {
                if (kept[i] || old[i].Removed || old[i].Segment != state.Segments[j])
                    continue;
                kept[i] = true;
                ids[j] = old[i].Id;
                break;
            }
        }
        _segments.Clear();
        for (int i = 0; i < old.Length; i++)
            if (!kept[i] && !old[i].Removed)
                Changed?.Invoke(new BoardChange(BoardChangeKind.SegmentRemoved, old[i].Segment, old[i].Id));
        for (int j = 0; j < ids.Length; j++)
        {
            bool fresh = ids[j] < 0;
            if (fresh)
                ids[j] = _nextId++;
            _segments.Add(new Entry { Segment = state.Segments[j], Id = ids[j] });
            if (fresh)
                Changed?.Invoke(new BoardChange(BoardChangeKind.SegmentLaid, state.Segments[j], ids[j]));
        }
        state.Cells.CopyTo(Cells);
        state.Tints.CopyTo(Tints);
        Changed?.Invoke(new BoardChange(BoardChangeKind.Restored, default, -1));
    }
}
