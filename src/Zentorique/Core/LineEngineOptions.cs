using System.Numerics;

namespace Zentorique.Core;

/// <summary>
/// The few points where the board controllers' shared line engine differs: the classic board,
/// the time trial and the authoring tools each pick one of these.
/// </summary>
public sealed record LineEngineOptions
{
    /// <summary>Classic play.</summary>
    public static readonly LineEngineOptions Classic = new();

    /// <summary>The time trial: hint segments lie in front, and each one is logged.</summary>
    public static readonly LineEngineOptions TimeTrial = Classic with { HintSegmentDepth = 0f, LogsHintSegments = true };

    /// <summary>
    /// The editor and the tester: a downward ray, squares that never change their look, no hints,
    /// no stop, no sounds, a drag that starts at its first move, and no memory of a finished endpoint.
    /// </summary>
    public static readonly LineEngineOptions Tools = Classic with
    {
        RayDirection = new Vector2(0, -1),
        TouchSegmentDepth = 0f,
        ChangesSquareSprites = false,
        UsesHintOffer = false,
        UsesStop = false,
        PlaysSounds = false,
        StartsDragOnTouchBegan = false,
        RemembersFinishedEndpoint = false,
    };

    /// <summary>Zero: the collider under the touch. (0, −1): the first collider at or below it.</summary>
    public Vector2 RayDirection { get; init; } = Vector2.Zero;

    /// <summary>Depth of segments laid by a drag (<c>DrawLine</c>).</summary>
    public float TouchSegmentDepth { get; init; } = -2f;

    /// <summary>Depth of segments laid by a hint (<c>DrawLineNoCheck</c>).</summary>
    public float HintSegmentDepth { get; init; } = -2f;

    /// <summary>Removing segments resets squares to the plain sprite, and a touch end highlights its line.</summary>
    public bool ChangesSquareSprites { get; init; } = true;

    /// <summary>The every-frame step shows or hides the hint-for-a-video button every 5 s.</summary>
    public bool UsesHintOffer { get; init; } = true;

    /// <summary>Touches are ignored while <c>isStop</c> is set.</summary>
    public bool UsesStop { get; init; } = true;

    /// <summary>The first tap on an endpoint plays its sound.</summary>
    public bool PlaysSounds { get; init; } = true;

    /// <summary>
    /// A touch that begins on a cell records its colour, the joined-line baseline, a drag pointer and
    /// the start cell. Without it a drag starts at the first cell it moves over that is not empty.
    /// </summary>
    public bool StartsDragOnTouchBegan { get; init; } = true;

    /// <summary>
    /// The drag keeps the partner endpoint it finished on (<c>isEndObject</c>), and a finished line
    /// draws and cuts back nothing more until the drag returns to it.
    /// </summary>
    public bool RemembersFinishedEndpoint { get; init; } = true;

    /// <summary>Every hint segment writes "DrawLine:" and its two cells to the log.</summary>
    public bool LogsHintSegments { get; init; }
}
