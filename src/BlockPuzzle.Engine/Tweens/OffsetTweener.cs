namespace BlockPuzzle.Engine;

/// <summary>
/// A tweener that moves a value away from where it was at the first step and back, along a path
/// of offsets that starts and ends at zero (shakes and punches).
/// </summary>
internal abstract class OffsetTweener : Tweener
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly bool snapping;
    private Vector3 start;

    private protected OffsetTweener(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, float duration, bool snapping)
        : base(manager, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.snapping = snapping;
        // The path already carries the motion's shape, so the time runs straight unless an ease is set.
        ease = Ease.Linear;
    }

    /// <summary>The offset from the start at a fraction of the pass; zero at 0 and at 1.</summary>
    private protected abstract Vector3 Offset(float fraction);

    private protected override void Startup() => start = getter();

    private protected override void Apply(float easedFraction, int increments)
    {
        var value = start + Offset(easedFraction);
        setter(snapping ? new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z)) : value);
    }
}
