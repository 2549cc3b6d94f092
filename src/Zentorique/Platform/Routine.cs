using System.Collections;

namespace Zentorique.Platform;

/// <summary>Yield this to resume after drawing, at the end of the current frame.</summary>
internal sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Yield this to resume once the given seconds of game time have passed (never in the frame it was asked in).</summary>
internal sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>
/// A deferred routine. Yield null to resume in the next frame, another routine to resume when it has
/// ended, or an <see cref="IEnumerator"/> to run it nested, the outer one going on where it ends.
/// </summary>
public sealed class Routine
{
    internal enum Wait { NextFrame, EndOfFrame, Time, Routine }

    // The innermost nested enumerator is on top; the routine ends when the outermost one does.
    private readonly Stack<IEnumerator> _steps = new();

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _steps.Push(steps);
    }

    internal Behaviour Owner { get; }

    /// <summary>In the world's list of routines to resume (taken off once done).</summary>
    internal bool Listed;

    /// <summary>Runs new steps, once ended and off the world's list: a routine started often costs no garbage.</summary>
    internal bool TryRestart(Behaviour owner, IEnumerator steps)
    {
        if (!IsDone || Listed || owner != Owner)
            return false;
        _steps.Clear();
        _steps.Push(steps);
        Awaited = null;
        IsDone = false;
        return true;
    }

    internal Wait Kind;
    internal long Frame;
    internal float Until;
    internal Routine? Awaited;
    public bool IsDone { get; internal set; }

    /// <summary>Runs the routine up to its next wait and returns what it yielded; false when it has ended.</summary>
    internal bool MoveNext(out object? yielded)
    {
        while (_steps.Count > 0)
        {
            var top = _steps.Peek();
            if (!top.MoveNext())
            {
                _steps.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _steps.Push(nested);
                continue;
            }
            yielded = top.Current;
            return true;
        }
        yielded = null;
        return false;
    }
}
