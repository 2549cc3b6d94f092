using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Core;

/// <summary>
/// What a play board's lines do on screen as its model changes, on game time: a segment grows out
/// of the cell it leaves, one taken away recedes into it (slower when another colour cut it), a
/// hint's segments come one after another, a started line's endpoint pulses, a joined line swells
/// once, a new board grows into place, and a solved board sends a wave across its cells. The model changes at once; only the
/// look follows, and each motion ends on the board as it is.
/// </summary>
internal sealed class LineMotion(PlayBoard board)
{
    public const float GrowSeconds = 0.09f, HintStepSeconds = 0.08f, StepBackSeconds = 0.12f, CutSeconds = 0.3f;
    public const float PulseSeconds = 0.3f, FlashSeconds = 0.4f, WaveSeconds = 0.3f, WaveSpread = 0.3f;
    public const string RecedingName = "Receding";

    /// <summary>The solve flourish's length: the last cell's swell ends then.</summary>
    public const float FlourishSeconds = WaveSpread + WaveSeconds;

    private readonly TweenPool<GrowMotion> _grows = new();
    private readonly TweenPool<RecedeMotion> _recedes = new();
    private readonly TweenPool<SizeMotion> _sizes = new();
    private float _hintsEnd;
    private char _cutColor;

    private World World => board.World;

    public void Follow(BoardChange change, GameObject? segment)
    {
        switch (change.Kind)
        {
            case BoardChangeKind.SegmentLaid when segment != null:
                Grow(change.Segment, segment);
                break;
            case BoardChangeKind.SegmentRemoved when segment != null:
                Recede(change.Segment, segment, change.Segment.Color == _cutColor ? CutSeconds : StepBackSeconds);
                EndGrow(segment);
                break;
            case BoardChangeKind.LineCut:
                _cutColor = change.Segment.Color;
                break;
            case BoardChangeKind.Restored:
                _cutColor = '\0';
                break;
        }
    }

    /// <summary>A drag's next change is its own: the cut colour no longer recedes slowly.</summary>
    public void EndCut() => _cutColor = '\0';

    private void Grow(Segment step, GameObject segment)
    {
        float delay = 0;
        if (step.ByHint)
        {
            // Drawn as the player watches: each segment after the one before.
            delay = MathF.Max(0, _hintsEnd - World.time);
            _hintsEnd = World.time + delay + HintStepSeconds;
        }
        var grow = _grows.Free();
        grow.Set(segment, board.CellCentre(step.From), step.ByHint);
        World.Animate(grow, step.ByHint ? HintStepSeconds : GrowSeconds, step.ByHint ? Ease.InOutSine : Ease.OutCubic, delay, board);
    }

    // A segment taken away no longer grows (its receding copy shows it going): its motion is let go
    // at once, so hint segments taken back before their turn do not hold motions for nothing.
    private void EndGrow(GameObject segment)
    {
        var grows = _grows.All;
        for (int i = 0; i < grows.Count; i++)
            if (grows[i].IsRunning && grows[i].Moves(segment))
                World.Finish(grows[i]);
    }

    /// <summary>A segment growing out of the cell it leaves, from a round stub (a hint's from nothing) to its full length.</summary>
    private sealed class GrowMotion : Tween
    {
        private GameObject _segment = null!;
        private SpriteRenderer _renderer = null!;
        private long _id;
        private Vector2 _from;
        private Vector3 _middle;
        private Vector2 _full;
        private float _rest;

        public void Set(GameObject segment, Vector2 from, bool byHint)
        {
            _segment = segment;
            _renderer = segment.spriteRenderer!;
            _id = segment.Id;
            _from = from;
            _middle = segment.position;
            _full = _renderer.size;
            // A hint's segment is not there before its turn; a drawn one starts as a round stub.
            _rest = byHint ? 0 : _full.Y;
        }

        public bool Moves(GameObject o) => _segment == o && o.Id == _id;

        protected override void Apply(float t)
        {
            // The board reuses a removed segment's object for a later one (a new Id): this motion then leaves it alone.
            if (_segment.Id != _id)
                return;
            _segment.position = new Vector3(_from.X + (_middle.X - _from.X) * t, _from.Y + (_middle.Y - _from.Y) * t, _middle.Z);
            _renderer.size = _full with { X = _rest + (_full.X - _rest) * t };
        }
    }

    private void Recede(Segment step, GameObject segment, float seconds)
    {
        var at = segment.position + new Vector3(0, 0, 0.01f);
        var spare = SpareGhost();
        if (spare == null && _ghostsMade >= GhostRoom && NearestItsEnd() is { } oldest)
        {
            // As many copies recede as the board has cells: the one nearly gone gives way to the newest.
            var taken = oldest.Ghost;
            taken.spriteRenderer!.CopyFrom(segment.spriteRenderer!);
            taken.position = at;
            taken.eulerAngles = segment.eulerAngles;
            oldest.Set(this, taken, board.CellCentre(step.From), segment.position);
            World.Restart(oldest, seconds, Ease.OutCubic, 0, board);
            return;
        }
        if (spare == null)
            _ghostsMade++;
        var ghost = World.Reinstantiate(spare, segment, RecedingName, at, segment.eulerAngles);
        ghost.tag = GameObject.Untagged;
        var recede = _recedes.Free();
        recede.Set(this, ghost, board.CellCentre(step.From), segment.position);
        World.Animate(recede, seconds, Ease.OutCubic, 0, board);
    }

    private int GhostRoom => board.Dimension * board.Dimension;

    private RecedeMotion? NearestItsEnd()
    {
        RecedeMotion? nearest = null;
        var recedes = _recedes.All;
        for (int i = 0; i < recedes.Count; i++)
            if (recedes[i].IsRunning && !recedes[i].Ghost.IsDestroyed
                && (nearest == null || recedes[i].Start + recedes[i].Seconds < nearest.Start + nearest.Seconds))
                nearest = recedes[i];
        return nearest;
    }

    /// <summary>A copy of a segment taken away, shrinking back into the cell it left and fading; gone at the end.</summary>
    private sealed class RecedeMotion : Tween
    {
        private LineMotion _motion = null!;
        private GameObject _ghost = null!;
        private SpriteRenderer _renderer = null!;
        private Vector2 _from;
        private Vector3 _middle;
        private Vector2 _full;
        private Color _color;

        public GameObject Ghost => _ghost;

        public void Set(LineMotion motion, GameObject ghost, Vector2 from, Vector3 middle)
        {
            _motion = motion;
            _ghost = ghost;
            _renderer = ghost.spriteRenderer!;
            _from = from;
            _middle = middle;
            _full = _renderer.size;
            _color = _renderer.color;
        }

        protected override void Apply(float t)
        {
            _ghost.position = new Vector3(_middle.X + (_from.X - _middle.X) * t, _middle.Y + (_from.Y - _middle.Y) * t, _ghost.position.Z);
            _renderer.size = _full with { X = _full.X - (_full.X - _full.Y) * t };
            _renderer.color = _color.WithAlpha((byte)(_color.A * (1 - t)));
            if (t >= 1 && !_ghost.IsDestroyed)
            {
                _motion.World.Destroy(_ghost);
                _motion._ghosts.Add(_ghost);
            }
        }
    }

    // Receding copies whose motion has ended, reused once the world has removed them: a drag takes steps back all the time.
    private readonly List<GameObject> _ghosts = [];
    private int _ghostsMade;

    /// <summary>
    /// Makes, as the board is built, a receding copy and its motion for each of the board's cells
    /// (a long line cut at once, or a quick drag back and forth), each run through to its end at
    /// once, so taking segments back in play reuses them instead of growing the pools. A bigger
    /// board makes the copies it lacks.
    /// </summary>
    public void MakeRoomForReceding(GameObject segmentTemplate)
    {
        var recedes = _recedes.All;
        for (int i = 0; i < recedes.Count; i++)
            if (recedes[i].IsRunning)
                World.Finish(recedes[i]);
        for (; _ghostsMade < GhostRoom; _ghostsMade++)
        {
            var ghost = World.Instantiate(segmentTemplate, Vector3.Zero, Vector3.Zero);
            ghost.name = RecedingName;
            ghost.tag = GameObject.Untagged;
            var recede = _recedes.Free();
            recede.Set(this, ghost, Vector2.Zero, Vector3.Zero);
            World.Animate(recede, StepBackSeconds, Ease.OutCubic, 0, board);
        }
        for (int i = 0; i < recedes.Count; i++)
            if (recedes[i].IsRunning)
                World.Finish(recedes[i]);
        // A segment of every cell may be growing at once (a hint's line laid while another is still coming).
        _grows.MakeRoom(GhostRoom);
        _lineScratch.EnsureCapacity(GhostRoom);
    }

    private GameObject? SpareGhost()
    {
        for (int i = _ghosts.Count - 1; i >= 0; i--)
            if (_ghosts[i].IsRemoved)
            {
                var ghost = _ghosts[i];
                _ghosts.RemoveAt(i);
                return ghost;
            }
        return null;
    }

    private GameObject? _lead;

    /// <summary>
    /// The line reaching from its last cell toward the finger, up to that cell's edge, along the
    /// side the finger leans to; the next cell's segment takes over from there. Hidden while the
    /// finger is at the cell's middle, past the board's edge, or on a joined line.
    /// </summary>
    public void Lead(char color, Vector3 pointer)
    {
        int head = HeadOf(color);
        var centre = board.CellCentre(head);
        var toward = new Vector2(pointer.X - centre.X, pointer.Y - centre.Y);
        bool across = MathF.Abs(toward.X) >= MathF.Abs(toward.Y);
        float reach = MathF.Min(MathF.Abs(across ? toward.X : toward.Y), 0.5f);
        int side = board.Dimension, row = head / side, column = head % side;
        int step = across ? Math.Sign(toward.X) : -Math.Sign(toward.Y);
        bool onBoard = across ? column + step >= 0 && column + step < side : row + step >= 0 && row + step < side;
        int next = across ? head + step : head + step * side;
        // Not back along the line itself.
        bool backward = onBoard && (Laid(head, next) || Laid(next, head));
        if (reach < 0.04f || !onBoard || backward || IsJoined(color))
        {
            _lead?.SetActive(false);
            return;
        }
        if (_lead == null || _lead.IsRemoved || _lead.tag != GameObject.Untagged || _lead.spriteRenderer!.sprite != board.Link[color]!.spriteRenderer!.sprite)
        {
            if (_lead != null)
                World.Destroy(_lead);
            _lead = World.Instantiate(board.Link[color]!, Vector3.Zero, Vector3.Zero);
            _lead.name = LeadName;
            _lead.tag = GameObject.Untagged;
        }
        var renderer = _lead.spriteRenderer!;
        float thickness = renderer.size.Y;
        float offset = step * reach / 2;
        _lead.SetActive(true);
        _lead.position = new Vector3(centre.X + (across ? offset : 0), centre.Y - (across ? 0 : offset), board.BoardDepthsNow.TouchSegment);
        _lead.eulerAngles = across ? Vector3.Zero : new Vector3(0, 0, 90);
        renderer.size = renderer.size with { X = thickness + reach };
    }

    /// <summary>The finger lifted, or the drag has no line: nothing reaches out any more.</summary>
    public void EndLead()
    {
        if (_lead != null)
            World.Destroy(_lead);
        _lead = null;
    }

    public const string LeadName = "Lead";

    /// <summary>The cell a colour's line ends at now: its last segment's far cell, else the cell the drag began on.</summary>
    private int HeadOf(char color)
    {
        var model = board.Model;
        for (int i = model.SegmentCount - 1; i >= 0; i--)
            if (!model.IsRemovedAt(i) && model.SegmentAt(i).Color == color)
                return model.SegmentAt(i).To;
        return board.OriginalNumber;
    }

    private bool Laid(int from, int to)
    {
        int i = board.Model.Find(from, to);
        return i >= 0 && !board.Model.IsRemovedAt(i);
    }

    public bool IsJoined(char color)
    {
        for (int k = 0; k < board.GameData.Length; k++)
            if (board.GameData[k] == color && board.Model.IsJoinedFrom(k))
                return true;
        return false;
    }

    /// <summary>The endpoint a line starts from swells once.</summary>
    public void Pulse(int cell)
    {
        if (board.World.Find(BoardNames.Dot(cell)) is { } dot)
            Swell(dot, PulseSeconds, 0.28f, 0.28f, 0);
    }

    /// <summary>A joined line swells once along its segments and at both ends.</summary>
    public void Flash(char color)
    {
        World.FindGameObjectsWithTag(ColorTags.Of(color)!, _lineScratch);
        foreach (var segment in _lineScratch)
            Swell(segment, FlashSeconds, 0, 0.7f, 0);
        for (int k = 0; k < board.GameData.Length; k++)
            if (board.GameData[k] == color && World.Find(BoardNames.Dot(k)) is { } dot)
                Swell(dot, FlashSeconds, 0.22f, 0.22f, 0);
    }

    private readonly List<GameObject> _lineScratch = [];

    /// <summary>A wave of swelling cells from the top-left corner to the bottom-right one.</summary>
    public void Flourish()
    {
        int side = board.Dimension;
        float spread = side > 1 ? WaveSpread / (2 * side - 2) : 0;
        for (int k = 0; k < side * side; k++)
        {
            float delay = (k / side + k % side) * spread;
            if (World.Find(BoardNames.Square(k)) is { } square)
                Swell(square, WaveSeconds, 0.14f, 0.14f, delay);
            if (World.Find(BoardNames.Dot(k)) is { } dot)
                Swell(dot, WaveSeconds, 0.2f, 0.2f, delay);
        }
    }

    /// <summary>A new board comes in: its cells and dots grow into place from the top-left corner on.</summary>
    public void Appear()
    {
        int side = board.Dimension;
        float spread = side > 1 ? AppearSpread / (2 * side - 2) : 0;
        for (int k = 0; k < side * side; k++)
        {
            float delay = (k / side + k % side) * spread;
            GrowIn(World.Find(BoardNames.Square(k)), delay);
            GrowIn(World.Find(BoardNames.Dot(k)), delay);
        }
    }

    private void GrowIn(GameObject? o, float delay)
    {
        if (o?.spriteRenderer == null)
            return;
        var size = _sizes.Free();
        size.Set(o, new Vector2(0.5f), new Vector2(0.5f));
        World.Animate(size, AppearSeconds, Ease.OutCubic, delay, board);
    }

    public const float AppearSeconds = 0.22f, AppearSpread = 0.18f;

    /// <summary>Grows an object by the given shares and back; one that swells already is settled first, so it comes back to its rest size.</summary>
    private void Swell(GameObject o, float seconds, float wider, float taller, float delay)
    {
        var sizes = _sizes.All;
        for (int i = 0; i < sizes.Count; i++)
            if (sizes[i].IsRunning && sizes[i].Changes(o))
                World.Finish(sizes[i]);
        if (o.spriteRenderer == null)
            return;
        var size = _sizes.Free();
        size.Set(o, Vector2.One, new Vector2(wider, taller));
        World.Animate(size, seconds, Ease.Pulse, delay, board);
    }

    /// <summary>An object's size as a share of its rest size: <c>from + by * t</c> on each side.</summary>
    private sealed class SizeMotion : Tween
    {
        private GameObject _target = null!;
        private SpriteRenderer _renderer = null!;
        private long _id;
        private Vector2 _rest, _from, _by;

        public void Set(GameObject target, Vector2 from, Vector2 by)
        {
            _target = target;
            _renderer = target.spriteRenderer!;
            _id = target.Id;
            _rest = _renderer.size;
            _from = from;
            _by = by;
        }

        public bool Changes(GameObject o) => _target == o && o.Id == _id;

        protected override void Apply(float t)
        {
            // The board reuses a removed segment's object for a later one (a new Id): this motion then leaves it alone.
            if (_target.Id != _id)
                return;
            var size = _rest * (_from + _by * t);
            // A swell that does not widen leaves the length alone: a segment joined by a quick flick
            // is still growing, and its own grow brings it to full length.
            _renderer.size = _by.X == 0 ? size with { X = _renderer.size.X } : size;
        }
    }
}
