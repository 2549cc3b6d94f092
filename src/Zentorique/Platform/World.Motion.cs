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
    public Tween Animate(float seconds, Action<float> apply, Ease ease = Ease.OutCubic, float delay = 0, object? owner = null)
    {
        var tween = new Tween(time + delay, seconds, ease, apply, owner);
        if (ReduceMotion)
        {
            tween.Finish();
            return tween;
        }
        apply(Tween.Eased(ease, 0));
        _tweens.Add(tween);
        return tween;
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
        _tweens.RemoveAll(t => t.Done);
    }

    /// <summary>Jumps one motion to its end.</summary>
    public void Finish(Tween tween)
    {
        tween.Finish();
        _tweens.Remove(tween);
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
        _tweens.RemoveAll(t => t.Done);
    }

    /// <summary>Seconds a button takes to light up under the pointer, or to go back.</summary>
    public const float HoverSeconds = 0.12f;

    private readonly Dictionary<Widget, float> _hoverLight = [];
    private readonly List<Widget> _hoverScratch = [];

    /// <summary>How far a button or toggle has eased into its hovered look, 0 to 1.</summary>
    public float HoverAmount(GameObject o)
    {
        var widget = (Widget?)o.GetComponent<Button>() ?? o.GetComponent<Toggle>();
        return widget != null && _hoverLight.TryGetValue(widget, out float amount) ? amount : 0;
    }

    /// <summary>The hovered widget eases in, the others ease out; nothing is kept for a widget at rest.</summary>
    private void EaseHover()
    {
        if (HoveredWidget is { } hovered && !_hoverLight.ContainsKey(hovered))
            _hoverLight[hovered] = 0;
        if (_hoverLight.Count == 0)
            return;
        float step = ReduceMotion ? 1 : deltaTime / HoverSeconds;
        _hoverScratch.Clear();
        _hoverScratch.AddRange(_hoverLight.Keys);
        foreach (var widget in _hoverScratch)
        {
            float target = widget == HoveredWidget ? 1 : 0;
            float now = _hoverLight[widget];
            float next = now < target ? MathF.Min(target, now + step) : MathF.Max(target, now - step);
            if (next <= 0 && target == 0)
                _hoverLight.Remove(widget);
            else
                _hoverLight[widget] = next;
        }
    }

    /// <summary>A new scene starts still: the old one's motions go with its objects.</summary>
    private void DropAnimations()
    {
        _tweens.Clear();
        _hoverLight.Clear();
    }
}
