namespace BlockPuzzle.Engine;

/// <summary>
/// Tween verbs of a transform. Every tween is registered against the transform itself, takes its
/// start at its first step and, for one-axis verbs, leaves the other axes as it finds them each step.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves the world position.</summary>
    public static Tweener DOMove(this Transform transform, Vector3 endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOVector3(transform, () => transform.position, v => transform.position = v, endValue, duration, snapping);

    /// <summary>Moves the world x to the end value over the seconds, to whole units when snapping.</summary>
    public static Tweener DOMoveX(this Transform transform, float endValue, float duration, bool snapping = false) =>
        WorldAxis(transform, 0, endValue, duration, snapping);

    /// <summary>Moves the world y to the end value over the seconds, to whole units when snapping.</summary>
    public static Tweener DOMoveY(this Transform transform, float endValue, float duration, bool snapping = false) =>
        WorldAxis(transform, 1, endValue, duration, snapping);

    internal static Tweener DOMoveZ(this Transform transform, float endValue, float duration, bool snapping = false) =>
        WorldAxis(transform, 2, endValue, duration, snapping);

    /// <summary>Moves the position relative to the parent.</summary>
    public static Tweener DOLocalMove(this Transform transform, Vector3 endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOVector3(transform, () => transform.localPosition, v => transform.localPosition = v, endValue, duration, snapping);

    /// <summary>Moves the local x to the end value over the seconds, to whole units when snapping.</summary>
    public static Tweener DOLocalMoveX(this Transform transform, float endValue, float duration, bool snapping = false) =>
        LocalAxis(transform, 0, endValue, duration, snapping);

    internal static Tweener DOLocalMoveY(this Transform transform, float endValue, float duration, bool snapping = false) =>
        LocalAxis(transform, 1, endValue, duration, snapping);

    /// <summary>Scales the local scale to a vector.</summary>
    public static Tweener DOScale(this Transform transform, Vector3 endValue, float duration) =>
        TweenExtensions.DOVector3(transform, () => transform.localScale, v => transform.localScale = v, endValue, duration);

    /// <summary>Scales the local scale to the same factor on all three axes.</summary>
    public static Tweener DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    internal static Tweener DOScaleX(this Transform transform, float endValue, float duration) =>
        ScaleAxis(transform, 0, endValue, duration);

    internal static Tweener DOScaleY(this Transform transform, float endValue, float duration) =>
        ScaleAxis(transform, 1, endValue, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees, the shortest way round on each axis.</summary>
    internal static Tweener DORotate(this Transform transform, Vector3 endValue, float duration) =>
        Turn(transform, () => transform.eulerAngles, v => transform.eulerAngles = v, endValue, duration);

    /// <summary>Turns the rotation relative to the parent to Euler angles in degrees, the shortest way round.</summary>
    internal static Tweener DOLocalRotate(this Transform transform, Vector3 endValue, float duration) =>
        Turn(transform, () => transform.localEulerAngles, v => transform.localEulerAngles = v, endValue, duration);

    private static Tweener Turn(Transform transform, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        TweenExtensions.Register(transform, new ValueTweener<Vector3>(transform.Context.Tweens, getter, setter, endValue,
            duration, TweenInterpolation.LerpVector3, resolveEnd: TweenInterpolation.ShortestAngles));

    private static Tweener WorldAxis(Transform transform, int axis, float endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOAxis(transform, () => transform.position, v => transform.position = v, axis, endValue, duration, snapping);

    private static Tweener LocalAxis(Transform transform, int axis, float endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOAxis(transform, () => transform.localPosition, v => transform.localPosition = v, axis, endValue, duration, snapping);

    private static Tweener ScaleAxis(Transform transform, int axis, float endValue, float duration) =>
        TweenExtensions.DOAxis(transform, () => transform.localScale, v => transform.localScale = v, axis, endValue, duration);

    /// <summary>Shakes the local position about where it is at the first step, and comes back there.</summary>
    /// <param name="vibrato">Shakes per second.</param>
    /// <param name="randomness">How far, in degrees (0 to 180), each shake may turn from straight back.</param>
    /// <param name="fadeOut">Let the shakes die down towards the end.</param>
    /// <param name="transform">The transform that moves.</param>
    /// <param name="duration">Seconds from start to end.</param>
    /// <param name="strength">How far the shakes reach at most.</param>
    /// <param name="snapping">Round every written value to a whole number.</param>
    internal static Tweener DOShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local position with a strength per axis (an axis at 0 stays still).</summary>
    internal static Tweener DOShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, () => transform.localPosition, v => transform.localPosition = v, duration, strength, vibrato,
            randomness, fadeOut, snapping);

    /// <summary>Shakes the local scale about its value at the first step.</summary>
    internal static Tweener DOShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    internal static Tweener DOShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, () => transform.localScale, v => transform.localScale = v, duration, strength, vibrato,
            randomness, fadeOut, snapping: false);

    /// <summary>Shakes the rotation relative to the parent, in degrees of Euler angles.</summary>
    public static Tweener DOShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the rotation by up to the strength in degrees, about as often as the vibrato, settling back to where it was.</summary>
    public static Tweener DOShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, () => transform.localEulerAngles, v => transform.localEulerAngles = v, duration, strength,
            vibrato, randomness, fadeOut, snapping: false);

    /// <summary>Pushes the local scale by <paramref name="punch"/> and lets it swing back to rest.</summary>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="elasticity">0 to 1: how far the swings go back past the start.</param>
    /// <param name="transform">The transform that moves.</param>
    /// <param name="punch">The direction and size of the punch.</param>
    /// <param name="duration">Seconds from start to end.</param>
    internal static Tweener DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        TweenExtensions.Register(transform, new PunchTweener(transform.Context.Tweens, () => transform.localScale,
            v => transform.localScale = v, punch, duration, vibrato, elasticity, snapping: false));

    /// <summary>Pushes the local position by <paramref name="punch"/> and lets it swing back to rest.</summary>
    internal static Tweener DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f, bool snapping = false) =>
        TweenExtensions.Register(transform, new PunchTweener(transform.Context.Tweens, () => transform.localPosition,
            v => transform.localPosition = v, punch, duration, vibrato, elasticity, snapping));

    internal static Tweener Shake(EngineObject target, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut, bool snapping) =>
        TweenExtensions.Register(target, new ShakeTweener(target.Context.Tweens, getter, setter, duration, strength,
            vibrato, randomness, fadeOut, snapping));
}
