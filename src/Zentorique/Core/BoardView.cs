using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Core;

/// <summary>
/// Keeps a board's scene in step with its model: a "Line a-b" object, tagged by its colour's
/// template, for every segment the model lays, destroyed when the model removes it (so it is still
/// found until the frame ends, as the model still sees it), and the squares' sprites for the tints.
/// </summary>
internal sealed class BoardView
{
    private static readonly Vector3 QuarterTurn = new(0, 0, 90);
    private const string SpareName = "Spare segment";

    private readonly BoardController _board;
    private readonly Dictionary<int, GameObject> _segments = [];
    // Objects of taken-back segments, reused once the world has removed them, for a segment of any
    // colour: a revived object takes everything from its new template.
    private readonly List<GameObject> _spare = [];
    private BoardModel? _model;

    public BoardView(BoardController board) => _board = board;

    /// <summary>Follows another model; the objects of the one followed so far go.</summary>
    public void Follow(BoardModel model)
    {
        if (_model != null)
            _model.Changed -= OnChanged;
        foreach (var step in _segments.Values)
        {
            _board.DestroyObject(step);
            Spare(step);
        }
        _segments.Clear();
        _model = model;
        model.Changed += OnChanged;
        _board.OnBoardChanged(new BoardChange(BoardChangeKind.Restored, default, -1));
    }

    /// <summary>
    /// Names every segment the board can hold and gives each its place in the world's look-up, as the
    /// board is built, so laying one in play (a hint's line in cells no line has crossed yet) makes nothing.
    /// A spare object is made for each cell too (a full board has fewer segments than cells), and
    /// each colour's tag has room for as many, so a line longer than any laid before makes nothing.
    /// </summary>
    public void MakeRoomForSegments(int side)
    {
        for (int cell = 0; cell < side * side; cell++)
            for (int direction = 0; direction < CellGrid.Directions; direction++)
                if (CellGrid.Step(side, cell, direction) is var next and >= 0)
                    _board.World.MakeRoomForName(BoardNames.Segment(cell, next));
        _segments.EnsureCapacity(side * side);
        foreach (char c in _board.GameData)
            if (LetterTable.IsEndpoint(c) && _board.Link[c] is { } colour)
                _board.World.MakeRoomForTag(colour.tag, side * side);
        if (_board.AnySegmentTemplate() is not { } template)
            return;
        for (int made = _segments.Count + _spare.Count; made < side * side; made++)
        {
            var spare = _board.World.Instantiate(template, Vector3.Zero, Vector3.Zero);
            // Neither named nor tagged as a segment until revived: it is none of the board's while it waits to be removed.
            spare.name = SpareName;
            spare.tag = GameObject.Untagged;
            _board.DestroyObject(spare);
            _spare.Add(spare);
        }
    }

    /// <summary>The scene object of a segment the model holds, removed this frame or not.</summary>
    public GameObject? ObjectOf(int id) => _segments.GetValueOrDefault(id);

    /// <summary>Forgets the objects of segments gone with the frame's end.</summary>
    public void Prune()
    {
        foreach (var (id, step) in _segments)
            if (step.IsDestroyed || step.IsRemoved)
            {
                _segments.Remove(id);
                Spare(step);
            }
    }

    private void Spare(GameObject step)
    {
        if (ColorTags.LetterOf(step.tag) == null)
            return;
        if (!_spare.Contains(step))
            _spare.Add(step);
    }

    /// <summary>A spare object that the world has removed, taken off the list; null when none is.</summary>
    private GameObject? TakeSpare()
    {
        var spare = _spare;
        for (int i = spare.Count - 1; i >= 0; i--)
            if (spare[i].IsRemoved)
            {
                var step = spare[i];
                spare.RemoveAt(i);
                return step;
            }
        return null;
    }

    private void OnChanged(BoardChange change)
    {
        switch (change.Kind)
        {
            case BoardChangeKind.SegmentLaid:
                _segments[change.Id] = Place(change.Segment);
                break;
            case BoardChangeKind.SegmentRemoved:
                if (_segments.TryGetValue(change.Id, out var step))
                    _board.DestroyObject(step);
                break;
            case BoardChangeKind.TintChanged:
                _board.ShowTint(change.Segment.From, change.Segment.Color);
                break;
            case BoardChangeKind.Restored:
                var tints = _model!.Tints;
                for (int k = 0; k < tints.Length; k++)
                    _board.ShowTint(k, tints[k]);
                break;
        }
        _board.AfterChange(change, _segments.GetValueOrDefault(change.Id));
        _board.OnBoardChanged(change);
    }

    /// <summary>A segment midway between its two cells, turned a quarter when they share a column.</summary>
    private GameObject Place(Segment segment)
    {
        var a = _board.CellCentre(segment.From);
        var b = _board.CellCentre(segment.To);
        var depths = _board.BoardDepthsNow;
        var position = new Vector3((a.X + b.X) / 2, (a.Y + b.Y) / 2, segment.ByHint ? depths.HintSegment : depths.TouchSegment);
        var rotation = a.X == b.X ? QuarterTurn : _board.gameObject.eulerAngles;
        return _board.CloneSegment(TakeSpare(), segment.Color, BoardNames.Segment(segment.From, segment.To), position, rotation);
    }

    /// <summary>
    /// What differs between the model and the scene's tagged segments (names, colours, and which
    /// are removed this frame), or null when they agree. Order is left out: a restored board
    /// clones the segments it lacks after the ones it kept.
    /// </summary>
    public string? Difference()
    {
        // A board still being made (an endless board on its way) has nothing to compare yet.
        if (_model is not { } model)
            return null;
        for (int color = 0; color < ColorTags.Count; color++)
        {
            char letter = (char)('A' + color);
            var inModel = new List<string>();
            for (int i = 0; i < model.SegmentCount; i++)
                if (model.SegmentAt(i).Color == letter)
                    inModel.Add(Describe(model.SegmentAt(i).From, model.SegmentAt(i).To, model.IsRemovedAt(i)));
            var inScene = new List<string>();
            foreach (var step in _board.World.FindGameObjectsWithTag(ColorTags.Of(letter)!))
                inScene.Add(Describe(BoardNames.FromIndex(step.name), BoardNames.ToIndex(step.name), step.IsDestroyed));
            // A restore drops the segments it takes away at once; their objects go with the frame.
            inScene.RemoveAll(step => step.EndsWith(Removed, StringComparison.Ordinal)
                && !inModel.Contains(step) && !inModel.Contains(step[..^Removed.Length]));
            inModel.Sort(StringComparer.Ordinal);
            inScene.Sort(StringComparer.Ordinal);
            if (!inModel.SequenceEqual(inScene))
                return $"colour {letter}: model [{string.Join(' ', inModel)}], scene [{string.Join(' ', inScene)}]";
        }
        for (int k = 0; k < model.Tints.Length; k++)
            if (!_board.ShowsTint(k, model.Tints[k]))
                return $"square {k} does not show the tint {(model.Tints[k] == BoardModel.Plain ? "plain" : model.Tints[k].ToString())}";
        return null;
    }

    private const string Removed = "(removed)";

    private static string Describe(int from, int to, bool removed) => BoardNames.Segment(from, to) + (removed ? Removed : "");
}
