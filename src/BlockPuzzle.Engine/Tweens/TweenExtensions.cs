namespace BlockPuzzle.Engine;

/// <summary>
/// Building blocks for tween verbs on any component: each makes a tweener over a getter and a
/// setter, registered against its target in the target's context (the current
/// context when the target is not a scene object or component).
/// </summary>
/// <remarks>
/// A verb on a component is then one line, for example
/// <c>public static Tweener DOFillAmount(this Image image, float end, float duration) =&gt;
/// TweenExtensions.DOFloat(image, () =&gt; image.fillAmount, v =&gt; image.fillAmount = v, end, duration);</c>
/// The getter runs once, at the tween's first step (the start value); the setter runs at every
/// step. Killing by target (<c>DOTween.Kill(image)</c>) finds exactly the object passed here,
/// and the tween is dropped silently once that object is destroyed.
/// </remarks>
public static class TweenExtensions
{
    /// <summary>Tweens a float from its value at the first step to <paramref name="endValue"/>.</summary>
    /// <param name="snapping">Round every written value to a whole number.</param>
    /// <param name="target">The object the tweens belong to.</param>
    /// <param name="getter">Reads the value at the first step.</param>
    /// <param name="setter">Writes each stepped value.</param>
    /// <param name="endValue">The value at the end.</param>
    /// <param name="duration">Seconds from start to end.</param>
    public static Tweener DOFloat(object? target, Func<float> getter, Action<float> setter, float endValue,
        float duration, bool snapping = false) =>
        Value(target, getter, setter, endValue, duration, TweenInterpolation.LerpFloat, snapping);

    /// <summary>Tweens a whole number (rounded half away from zero at every step).</summary>
    internal static Tweener DOInt(object? target, Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Value(target, getter, setter, endValue, duration, TweenInterpolation.LerpInt, snapping: false);

    /// <summary>Tweens a 2-vector (an anchored position, a scroll position, a size).</summary>
    internal static Tweener DOVector2(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue,
        float duration, bool snapping = false) =>
        Value(target, getter, setter, endValue, duration, TweenInterpolation.LerpVector2, snapping);

    /// <summary>Tweens a 3-vector (a position, a scale).</summary>
    internal static Tweener DOVector3(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue,
        float duration, bool snapping = false) =>
        Value(target, getter, setter, endValue, duration, TweenInterpolation.LerpVector3, snapping);

    /// <summary>Tweens all four channels of a colour.</summary>
    public static Tweener DOColor(object? target, Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Value(target, getter, setter, endValue, duration, TweenInterpolation.LerpColor, snapping: false);

    /// <summary>
    /// Tweens only the alpha of a colour: each step reads the colour again and writes it back with
    /// the new alpha, so a colour tween running alongside keeps its red, green and blue.
    /// </summary>
    public static Tweener DOAlpha(object? target, Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return DOFloat(target, () => getter().a, alpha => setter(getter() with { a = alpha }), endAlpha, duration);
    }

    /// <summary>
    /// Kills the tweens registered against exactly this object (a transform and an image on one
    /// object are two targets); returns how many.
    /// </summary>
    /// <param name="complete">Jump them to their ends and run their completion callbacks first.</param>
    /// <param name="target">The object the tweens belong to.</param>
    public static int DOKill(this EngineObject target, bool complete = false) => target.Context.Tweens.Kill(target, complete);

    /// <summary>Tweens one axis (0, 1 or 2) of a 3-vector, leaving the other axes as each step finds them.</summary>
    internal static Tweener DOAxis(EngineObject target, Func<Vector3> getter, Action<Vector3> setter, int axis,
        float endValue, float duration, bool snapping = false) =>
        DOFloat(target, () => getter()[axis], value => setter(WithAxis(getter(), axis, value)), endValue, duration, snapping);

    private static Vector3 WithAxis(Vector3 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }

    private static Tweener Value<T>(object? target, Func<T> getter, Action<T> setter, T endValue, float duration,
        TweenInterpolator<T> interpolate, bool snapping) where T : struct =>
        Register(target, new ValueTweener<T>(ManagerFor(target), getter, setter, endValue, duration, interpolate, snapping));

    internal static TweenManager ManagerFor(object? target) =>
        target is EngineObject engineObject ? engineObject.Context.Tweens : EngineContext.Current.Tweens;

    internal static T Register<T>(object? target, T tween) where T : Tween
    {
        tween.target = target;
        return tween.manager.Add(tween);
    }
}
