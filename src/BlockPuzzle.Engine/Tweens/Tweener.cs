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

    public override float Duration => duration;

    private protected override void RenderPass(int pass, double position)
    {
        var fraction = duration > 0f ? (float)(position / duration) : 1f;
        if (loopType == LoopType.Yoyo && (pass & 1) == 1) fraction = 1f - fraction;
        Apply(EvaluateEase(fraction), loopType == LoopType.Incremental ? pass : 0);
    }

    /// <summary>Writes start + change × (<paramref name="increments"/> + <paramref name="easedFraction"/>).</summary>
    private protected abstract void Apply(float easedFraction, int increments);
}
