namespace BlockPuzzle.Engine;

/// <summary>
/// A tween of one value (a position, a scale, a colour, a number) from the value it finds at its
/// first step to an end value, over a duration, along an ease.
/// </summary>
public abstract class Tweener : Tween
{
    private readonly float duration;

    private protected Tweener(TweenManager manager, float duration) : base(manager) =>
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;

    /// <inheritdoc/>
    public override float Duration => duration;

    /// <summary>
    /// Aims the tween at a new end and plays it again from the beginning, as a tween made now would:
    /// its next step starts the clock and reads the start value afresh (a tween from a fixed start
    /// keeps that start); ease, loops, delay and callbacks stay as they were set. A move aimed anew
    /// again and again, such as a shape following the pointer, so needs no new tween each time.
    /// Does nothing once the tween is killed, or while a sequence owns it.
    /// </summary>
    /// <exception cref="ArgumentException">The tween does not tween values of type <typeparamref name="T"/>.</exception>
    public Tweener ChangeEndValue<T>(T endValue) where T : struct
    {
        if (this is not ValueTweener<T> tweener)
            throw new ArgumentException($"This tween does not tween {typeof(T).Name} values.", nameof(endValue));
        if (IsKilled || owner is not null) return this;
        tweener.Aim(endValue);
        Rearm();
        return this;
    }

    private protected override void RenderPass(int pass, double position)
    {
        var fraction = duration > 0f ? (float)(position / duration) : 1f;
        if (loopType == LoopType.Yoyo && (pass & 1) == 1) fraction = 1f - fraction;
        Apply(EvaluateEase(fraction), loopType == LoopType.Incremental ? pass : 0);
    }

    /// <summary>Writes start + change × (<paramref name="increments"/> + <paramref name="easedFraction"/>).</summary>
    private protected abstract void Apply(float easedFraction, int increments);
}
