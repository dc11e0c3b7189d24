namespace BlockPuzzle.Engine;

/// <summary>
/// A tweener over a getter and a setter: it reads the start with the getter at its first step
/// (or starts from a fixed value) and writes every step with the setter.
/// </summary>
internal sealed class ValueTweener<T> : Tweener where T : struct
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly TweenInterpolator<T> interpolate;
    private readonly Func<T, T, T>? resolveEnd;
    private readonly bool snapping;
    private T requestedEnd;
    private T start;
    private T end;

    /// <param name="resolveEnd">Turns (start, requested end) into the end used, e.g. for the shortest way round.</param>
    /// <param name="manager">The tween manager that steps it.</param>
    /// <param name="getter">Reads the value at the first step.</param>
    /// <param name="setter">Writes each stepped value.</param>
    /// <param name="endValue">The value at the end.</param>
    /// <param name="duration">Seconds from start to end.</param>
    /// <param name="interpolate">The value a fraction of the way from the start to the end.</param>
    /// <param name="snapping">Round every written value to a whole number.</param>
    public ValueTweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration,
        TweenInterpolator<T> interpolate, bool snapping = false, Func<T, T, T>? resolveEnd = null)
        : base(manager, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.interpolate = interpolate;
        this.snapping = snapping;
        this.resolveEnd = resolveEnd;
        requestedEnd = endValue;
        end = endValue;
    }

    /// <summary>A tween from a fixed start value, for values that live nowhere but in the setter.</summary>
    public ValueTweener(TweenManager manager, T startValue, Action<T> setter, T endValue, float duration,
        TweenInterpolator<T> interpolate)
        : base(manager, duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        this.setter = setter;
        this.interpolate = interpolate;
        start = startValue;
        requestedEnd = endValue;
        end = endValue;
    }

    /// <summary>The end the next start goes to (resolved against that start, as the first end was).</summary>
    internal void Aim(T endValue)
    {
        requestedEnd = endValue;
        end = endValue;
    }

    private protected override void Startup()
    {
        if (getter is null) return;
        start = getter();
        end = resolveEnd is null ? requestedEnd : resolveEnd(start, requestedEnd);
    }

    private protected override void Apply(float easedFraction, int increments) =>
        setter(interpolate(start, end, easedFraction, increments, snapping));
}
