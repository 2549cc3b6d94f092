using System.Numerics;

namespace Zentorique.Core;

/// <summary>
/// Where a board places its objects in depth, and which way its touch ray points: the data in
/// which the boards differ, in one place.
/// </summary>
internal sealed record BoardDepths
{
    /// <summary>Classic play: squares behind segments, dots in front of them, the pointer on top.</summary>
    public static readonly BoardDepths Classic = new();

    /// <summary>The time trial: squares and dots at −5, hint segments in front at 0.</summary>
    public static readonly BoardDepths TimeTrial = Classic with { Square = -5f, Dot = -5f, HintSegment = 0f };

    /// <summary>The editor and the tester: squares and dots at −5, segments at 0, and a ray straight down.</summary>
    public static readonly BoardDepths Tools = Classic with { Square = -5f, Dot = -5f, TouchSegment = 0f, Ray = new Vector2(0, -1) };

    public float Square { get; init; } = -1f;
    public float Dot { get; init; } = -3f;

    /// <summary>Segments laid by a drag (<c>DrawLine</c>).</summary>
    public float TouchSegment { get; init; } = -2f;

    /// <summary>Segments laid by a hint (<c>DrawLineNoCheck</c>).</summary>
    public float HintSegment { get; init; } = -2f;

    /// <summary>The drag pointer.</summary>
    public float Pointer { get; init; } = -4f;

    /// <summary>Zero: the collider under the touch. (0, −1): the first collider at or below it.</summary>
    public Vector2 Ray { get; init; } = Vector2.Zero;
}
