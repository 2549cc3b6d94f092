using System.Numerics;

namespace Zentorique.Platform;

// Which button wears the hover look, and how fast it changes. A hand sweeping over a page of
// buttons would otherwise keep two of them easing all the time, and every eased frame is drawn.
public sealed partial class World
{
    /// <summary>Steps a hover look takes on its way in or out.</summary>
    public const int HoverSteps = 3;

    /// <summary>Canvas units a second above which the pointer sweeps: a button it reaches lights at once, the one it leaves goes out at once.</summary>
    public const float SweepSpeed = 800;

    /// <summary>Seconds the light stays on a button the pointer has left for the gap beside it, so a sweep moves it in one step.</summary>
    public const float LeaveGrace = 0.08f;

    // How long a sweep's speed is remembered: the pointer's events and the frames do not line up.
    private const float SweepMemory = 0.1f;

    private Vector2? _lastPointer;
    private float _pointerSpeed, _litUntil;

    /// <summary>The button or toggle that wears the hover look: the hovered one, or for a moment the one just left.</summary>
    public Widget? LitWidget { get; private set; }

    /// <summary>The pointer moves fast enough that hover looks snap instead of easing.</summary>
    public bool Sweeping => _pointerSpeed >= SweepSpeed;

    private void FollowPointer()
    {
        Vector2? at = Pointer is { } p ? ScreenToCanvas(p) : null;
        float now = at is { } a && _lastPointer is { } b && deltaTime > 0 ? Vector2.Distance(a, b) / deltaTime : 0;
        _pointerSpeed = MathF.Max(now, _pointerSpeed * MathF.Exp(-deltaTime / SweepMemory));
        _lastPointer = at;

        if (HoveredWidget != null)
        {
            LitWidget = HoveredWidget;
            _litUntil = time + LeaveGrace;
        }
        else if (LitWidget is { } lit && (at == null || time >= _litUntil || lit.gameObject.IsRemoved || !lit.gameObject.activeInHierarchy))
        {
            LitWidget = null;
        }
    }
}
