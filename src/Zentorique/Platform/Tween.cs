namespace Zentorique.Platform;

/// <summary>How a motion speeds up and slows down over its time.</summary>
public enum Ease { Linear, OutCubic, InOutSine, OutBack, Pulse }

/// <summary>
/// One short motion on game time: it hands its step (0 at the start, 1 at the end, eased) to what it
/// moves. It always ends on its end state: when its time is up, when it is finished early, or at once
/// while motion is reduced.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;

    internal Tween(float start, float seconds, Ease ease, Action<float> apply, object? owner)
    {
        Start = start;
        Seconds = seconds;
        Ease = ease;
        _apply = apply;
        Owner = owner;
    }

    public float Start { get; }
    public float Seconds { get; }
    public Ease Ease { get; }
    public object? Owner { get; }
    public bool Done { get; private set; }

    /// <summary>Shows the state at a game time; true once that is the end state.</summary>
    internal bool StepTo(float now)
    {
        float t = Seconds <= 0 ? 1 : Math.Clamp((now - Start) / Seconds, 0, 1);
        if (now < Start)
            t = 0;
        _apply(Eased(Ease, t));
        return t >= 1;
    }

    /// <summary>Jumps to the end state.</summary>
    internal void Finish()
    {
        if (Done)
            return;
        Done = true;
        _apply(Eased(Ease, 1));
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
