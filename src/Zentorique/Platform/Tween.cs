namespace Zentorique.Platform;

/// <summary>How a motion speeds up and slows down over its time.</summary>
public enum Ease { Linear, OutCubic, InOutSine, OutBack, Pulse }

/// <summary>
/// One short motion on game time: it hands its step (0 at the start, 1 at the end, eased) to what it
/// moves. It always ends on its end state: when its time is up, when it is finished early, or at once
/// while motion is reduced. A kind of motion started often (a line's segments) is a record of its own
/// that its owner keeps and starts again once <see cref="IsRunning"/> is false, so it costs no garbage.
/// </summary>
public abstract class Tween
{
    public float Start { get; private set; }
    public float Seconds { get; private set; }
    public Ease Ease { get; private set; }
    public object? Owner { get; private set; }
    public bool Done { get; private set; }

    /// <summary>The world holds it: it may not be started again until the world lets it go.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>Shows the motion's look at an eased step, 0 to 1.</summary>
    protected abstract void Apply(float t);

    internal void Begin(float start, float seconds, Ease ease, object? owner)
    {
        if (IsRunning)
            throw new InvalidOperationException("A motion still under way was started again.");
        Start = start;
        Seconds = seconds;
        Ease = ease;
        Owner = owner;
        Done = false;
    }

    internal void ApplyStart() => Apply(Eased(Ease, 0));

    /// <summary>Shows the state at a game time; true once that is the end state.</summary>
    internal bool StepTo(float now)
    {
        float t = Seconds <= 0 ? 1 : Math.Clamp((now - Start) / Seconds, 0, 1);
        if (now < Start)
            t = 0;
        Apply(Eased(Ease, t));
        return t >= 1;
    }

    /// <summary>Jumps to the end state.</summary>
    internal void Finish()
    {
        if (Done)
            return;
        Done = true;
        Apply(Eased(Ease, 1));
    }

    internal void MarkDone() => Done = true;

    public static float Eased(Ease ease, float t) => ease switch
    {
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        // Up and back: 0 at both ends, 1 in the middle (a flash, a pulse).
        Ease.Pulse => t >= 1 ? 0 : MathF.Sin(MathF.PI * t),
        _ => t,
    };
}

/// <summary>
/// A motion whose look is a function of the eased step. Made once with a function that reads its
/// owner's fields (no closure per start), it can be started again and again.
/// </summary>
public sealed class ActionTween(Action<float> apply) : Tween
{
    protected override void Apply(float t) => apply(t);
}

/// <summary>Motion records of one kind, handed out again once the world has let them go.</summary>
public sealed class TweenPool<T> where T : Tween, new()
{
    private readonly List<T> _all = [];

    /// <summary>Every record made so far, running or not.</summary>
    public IReadOnlyList<T> All => _all;

    /// <summary>Makes records up to a count ahead of need, so that many at once make nothing later.</summary>
    public void MakeRoom(int count)
    {
        _all.EnsureCapacity(count);
        while (_all.Count < count)
            _all.Add(new T());
    }

    /// <summary>A record not under way, made only when every one is.</summary>
    public T Free()
    {
        foreach (var tween in _all)
            if (!tween.IsRunning)
                return tween;
        var made = new T();
        _all.Add(made);
        return made;
    }
}
