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

    private readonly Dictionary<GameObject, Tween> _swells = [];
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
        var from = board.CellCentre(step.From);
        var middle = segment.position;
        var renderer = segment.spriteRenderer!;
        var full = renderer.size;
        float thickness = full.Y;
        float delay = 0;
        if (step.ByHint)
        {
            // Drawn as the player watches: each segment after the one before.
            delay = MathF.Max(0, _hintsEnd - World.time);
            _hintsEnd = World.time + delay + HintStepSeconds;
        }
        // The board reuses a removed segment's object for a later one (a new Id): this motion then leaves it alone.
        long id = segment.Id;
        World.Animate(step.ByHint ? HintStepSeconds : GrowSeconds, t =>
        {
            if (segment.Id != id)
                return;
            segment.position = new Vector3(from.X + (middle.X - from.X) * t, from.Y + (middle.Y - from.Y) * t, middle.Z);
            // A hint's segment is not there before its turn; a drawn one starts as a round stub.
            float rest = step.ByHint ? 0 : thickness;
            renderer.size = full with { X = rest + (full.X - rest) * t };
        }, step.ByHint ? Ease.InOutSine : Ease.OutCubic, delay, board);
    }

    private void Recede(Segment step, GameObject segment, float seconds)
    {
        var ghost = World.Reinstantiate(SpareGhost(), segment, RecedingName, segment.position + new Vector3(0, 0, 0.01f), segment.eulerAngles);
        ghost.tag = GameObject.Untagged;
        var from = board.CellCentre(step.From);
        var middle = segment.position;
        var renderer = ghost.spriteRenderer!;
        var full = renderer.size;
        var color = renderer.color;
        World.Animate(seconds, t =>
        {
            ghost.position = new Vector3(middle.X + (from.X - middle.X) * t, middle.Y + (from.Y - middle.Y) * t, ghost.position.Z);
            renderer.size = full with { X = full.X - (full.X - full.Y) * t };
            renderer.color = color.WithAlpha((byte)(color.A * (1 - t)));
            if (t >= 1 && !ghost.IsDestroyed)
            {
                World.Destroy(ghost);
                _ghosts.Add(ghost);
            }
        }, Ease.OutCubic, 0, board);
    }

    // Receding copies whose motion has ended, reused once the world has removed them: a drag takes steps back all the time.
    private readonly List<GameObject> _ghosts = [];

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
        foreach (var segment in World.FindGameObjectsWithTag(ColorTags.Of(color)!))
            Swell(segment, FlashSeconds, 0, 0.7f, 0);
        for (int k = 0; k < board.GameData.Length; k++)
            if (board.GameData[k] == color && World.Find(BoardNames.Dot(k)) is { } dot)
                Swell(dot, FlashSeconds, 0.22f, 0.22f, 0);
    }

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
            foreach (var o in new[] { World.Find(BoardNames.Square(k)), World.Find(BoardNames.Dot(k)) })
            {
                if (o?.spriteRenderer is not { } renderer)
                    continue;
                var rest = renderer.size;
                _swells[o] = World.Animate(AppearSeconds, t => renderer.size = rest * (0.5f + 0.5f * t), Ease.OutCubic, delay, board);
            }
        }
    }

    public const float AppearSeconds = 0.22f, AppearSpread = 0.18f;

    /// <summary>Grows an object by the given shares and back; one that swells already is settled first, so it comes back to its rest size.</summary>
    private void Swell(GameObject o, float seconds, float wider, float taller, float delay)
    {
        if (_swells.Remove(o, out var running))
            World.Finish(running);
        var renderer = o.spriteRenderer;
        if (renderer == null)
            return;
        var rest = renderer.size;
        long id = o.Id;
        _swells[o] = World.Animate(seconds, t =>
        {
            if (o.Id != id)
                return;
            // A swell that does not widen leaves the length alone: a segment joined by a quick flick
            // is still growing, and its own grow brings it to full length.
            float x = wider == 0 ? renderer.size.X : rest.X * (1 + wider * t);
            renderer.size = new Vector2(x, rest.Y * (1 + taller * t));
        }, Ease.Pulse, delay, board);
    }
}
