namespace Zentorique.Platform;

public sealed partial class World
{
    private readonly List<Tween> _tweens = [];

    /// <summary>Every motion shows its end state at once (the player's "Reduce motion").</summary>
    public bool ReduceMotion { get; set; }

    /// <summary>Some motion is still under way: the screen is not yet still.</summary>
    public bool IsAnimating => _tweens.Count > 0;

    /// <summary>
    /// Starts a motion of <paramref name="seconds"/> after <paramref name="delay"/>, showing its start at
    /// once. With motion reduced it shows its end instead and is over.
    /// </summary>
    /// <param name="owner">What the motion belongs to, to finish its motions together (a board, a panel).</param>
    public Tween Animate(float seconds, Action<float> apply, Ease ease = Ease.OutCubic, float delay = 0, object? owner = null) =>
        Animate(new ActionTween(apply), seconds, ease, delay, owner);

    /// <summary>Starts a motion record its owner keeps for reuse; it must not be running.</summary>
    public T Animate<T>(T tween, float seconds, Ease ease = Ease.OutCubic, float delay = 0, object? owner = null) where T : Tween
    {
        tween.Begin(time + delay, seconds, ease, owner);
        if (ReduceMotion)
        {
            tween.Finish();
            return tween;
        }
        tween.ApplyStart();
        tween.IsRunning = true;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>
    /// Starts a motion over from now, whether under way or not, without finishing it first: a pool at
    /// its limit hands its oldest record to the newest motion of its kind.
    /// </summary>
    public T Restart<T>(T tween, float seconds, Ease ease = Ease.OutCubic, float delay = 0, object? owner = null) where T : Tween
    {
        if (!_tweens.Remove(tween))
            return Animate(tween, seconds, ease, delay, owner);
        tween.IsRunning = false;
        return Animate(tween, seconds, ease, delay, owner);
    }

    /// <summary>Jumps every motion of an owner (or every motion) to its end, as a touch does to the board's.</summary>
    public void FinishAnimations(object? owner = null)
    {
        // The list may grow while ending ones run: a finished motion can start the next.
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (owner == null || tween.Owner == owner)
                tween.Finish();
        }
        LetGoOfEnded();
    }

    /// <summary>Jumps one motion to its end.</summary>
    public void Finish(Tween tween)
    {
        tween.Finish();
        if (_tweens.Remove(tween))
            tween.IsRunning = false;
    }

    private void RunTweens()
    {
        if (_tweens.Count == 0)
            return;
        if (ReduceMotion)
        {
            FinishAnimations();
            return;
        }
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.Done && tween.StepTo(time))
                tween.MarkDone();
        }
        LetGoOfEnded();
    }

    // A loop rather than RemoveAll: each one let go is free to be started again.
    private void LetGoOfEnded()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.Done)
                tween.IsRunning = false;
            else
                _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    /// <summary>Seconds a button takes to light up under the pointer or go back, or to fade out of use or back in.</summary>
    public const float HoverSeconds = 0.12f;

    // The widgets whose look is followed, each carrying its own (Selectable.Look): a widget first seen
    // mid-play (a button that comes up) costs no garbage.
    private readonly List<Selectable> _looked = new(64);

    /// <summary>How far a button or toggle has eased into its hovered look, 0 to 1.</summary>
    public float HoverAmount(GameObject o) => LookOf(o)?.ShownHover ?? 0;

    /// <summary>How far a button or toggle has faded out of use (not interactable), 0 to 1.</summary>
    public float DisabledAmount(GameObject o) => LookOf(o)?.Off ?? 0;

    private static Selectable? WidgetOf(GameObject o) => (Selectable?)o.GetComponent<Button>() ?? o.GetComponent<Toggle>();

    // A widget first seen shows its look as it is; from then on, changes of it ease.
    private WidgetLook? LookOf(GameObject o)
    {
        if (WidgetOf(o) is not { } widget)
            return null;
        var look = widget.Look;
        if (!look.Followed)
        {
            look.Begin(widget.interactable);
            _looked.Add(widget);
        }
        return look;
    }

    /// <summary>Every widget seen eases toward its look of this frame; those gone with their objects are forgotten.</summary>
    private void EaseLooks()
    {
        FollowPointer();
        if (LitWidget is { } lit)
            LookOf(lit.gameObject);
        if (_looked.Count == 0)
            return;
        float step = ReduceMotion ? 1 : deltaTime / HoverSeconds;
        float hoverStep = Sweeping ? 1 : step;
        int kept = 0;
        for (int i = 0; i < _looked.Count; i++)
        {
            var widget = _looked[i];
            var look = widget.Look;
            if (widget.gameObject.IsRemoved)
            {
                look.Followed = false;
                continue;
            }
            look.Lit = widget == LitWidget;
            look.Hover = Toward(look.Hover, look.Lit ? 1 : 0, hoverStep);
            look.Off = Toward(look.Off, widget.interactable ? 0 : 1, step);
            _looked[kept++] = widget;
        }
        _looked.RemoveRange(kept, _looked.Count - kept);
    }

    private static float Toward(float now, float target, float step) =>
        now < target ? MathF.Min(target, now + step) : MathF.Max(target, now - step);

    /// <summary>A new scene starts still: the old one's motions go with its objects.</summary>
    private void DropAnimations()
    {
        foreach (var tween in _tweens)
            tween.IsRunning = false;
        _tweens.Clear();
        foreach (var widget in _looked)
            widget.Look.Followed = false;
        _looked.Clear();
        LitWidget = null;
    }
}
