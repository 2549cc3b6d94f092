using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>
/// Fades a page or panel in, its content rising a little into place, each time it is shown; touches
/// reach it at once.
/// </summary>
public sealed class Entrance : Behaviour
{
    public const float Seconds = 0.22f;

    /// <summary>How far (canvas units) the content rises into place; below zero it comes down.</summary>
    public float Rise = 36;

    /// <summary>What slides into place with the fade (a popup's card, a page's middle); none only fades.</summary>
    public GameObject? Slide;

    /// <summary>Game seconds to wait, hidden, before coming in (the result card waits for the board's flourish).</summary>
    public float Delay;

    /// <summary>Off for what shows too briefly to fade (the time trial's solved sign).</summary>
    public bool Fades = true;

    /// <summary>The motion of the latest showing; made once and started again at each showing.</summary>
    public Tween? Motion { get; private set; }

    private ActionTween? _fade;

    // A page shown as its scene opens comes in the same way (a board after its level page), unless
    // it was shown, and started its fade, before its first step.
    protected internal override void Start()
    {
        if (Motion == null)
            OnShown();
    }

    // The page goes out as the next comes in: its picture fades while touches already reach the next.
    protected internal override void OnHidden()
    {
        // Never shown yet (hidden as its scene is built): nothing to fade.
        if (!Fades || gameObject.parent != null || Motion == null)
            return;
        _leave ??= new ActionTween(Leave);
        // Hidden again while still going out: the last leaving ends, and this one starts afresh.
        if (_leave.IsRunning)
            World.Finish(_leave);
        gameObject.leaving = 1;
        World.Animate(_leave, Seconds, Ease.OutCubic, owner: this);
    }

    private ActionTween? _leave;

    private void Leave(float t)
    {
        if (!gameObject.activeSelf)
            gameObject.leaving = 1 - t;
    }

    protected internal override void OnShown()
    {
        if (!Fades)
            return;
        _fade ??= new ActionTween(Fade);
        // Shown again while still coming in: the last showing ends where it was going.
        if (_fade.IsRunning)
            World.Finish(_fade);
        Motion = World.Animate(_fade, Seconds, Ease.OutCubic, Delay, owner: this);
    }

    private void Fade(float t)
    {
        gameObject.opacity = t;
        if (Slide != null)
            Slide.drawOffset = new Vector2(0, Rise * (1 - t));
    }
}
