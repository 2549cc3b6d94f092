using System.Collections;

namespace Zentorique.Platform;

/// <summary>Yield this to resume after drawing, at the end of the current frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Yield this to resume once the given seconds of game time have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>A deferred routine. Yield null to resume in the next frame.</summary>
public sealed class Routine
{
    internal enum Wait { NextFrame, EndOfFrame, Time }

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Steps { get; }
    internal Wait Kind;
    internal long Frame;
    internal float Until;
    public bool IsDone { get; internal set; }
}
