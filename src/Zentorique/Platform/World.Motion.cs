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

    /// <summary>A new scene starts still: the old one's motions go with its objects.</summary>
    private void DropAnimations() => _tweens.Clear();
}
