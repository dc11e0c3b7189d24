namespace BlockPuzzle.Engine;

/// <summary>
/// Tween verbs of a transform. Every tween is registered against the transform itself, takes its
/// start at its first step and, for one-axis verbs, leaves the other axes as it finds them each step.
/// </summary>
public static partial class TransformTweenExtensions
{
    /// <summary>Moves the world position.</summary>
    public static Tweener DOMove(this Transform transform, Vector3 endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOVector3(transform, () => transform.position, v => transform.position = v, endValue, duration, snapping);

    public static Tweener DOMoveX(this Transform transform, float endValue, float duration, bool snapping = false) =>
        WorldAxis(transform, 0, endValue, duration, snapping);

    public static Tweener DOMoveY(this Transform transform, float endValue, float duration, bool snapping = false) =>
        WorldAxis(transform, 1, endValue, duration, snapping);

    public static Tweener DOMoveZ(this Transform transform, float endValue, float duration, bool snapping = false) =>
        WorldAxis(transform, 2, endValue, duration, snapping);

    /// <summary>Moves the position relative to the parent.</summary>
    public static Tweener DOLocalMove(this Transform transform, Vector3 endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOVector3(transform, () => transform.localPosition, v => transform.localPosition = v, endValue, duration, snapping);

    public static Tweener DOLocalMoveX(this Transform transform, float endValue, float duration, bool snapping = false) =>
        LocalAxis(transform, 0, endValue, duration, snapping);

    public static Tweener DOLocalMoveY(this Transform transform, float endValue, float duration, bool snapping = false) =>
        LocalAxis(transform, 1, endValue, duration, snapping);

    /// <summary>Scales the local scale to a vector.</summary>
    public static Tweener DOScale(this Transform transform, Vector3 endValue, float duration) =>
        TweenExtensions.DOVector3(transform, () => transform.localScale, v => transform.localScale = v, endValue, duration);

    /// <summary>Scales the local scale to the same factor on all three axes.</summary>
    public static Tweener DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    public static Tweener DOScaleX(this Transform transform, float endValue, float duration) =>
        ScaleAxis(transform, 0, endValue, duration);

    public static Tweener DOScaleY(this Transform transform, float endValue, float duration) =>
        ScaleAxis(transform, 1, endValue, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees, the shortest way round on each axis.</summary>
    public static Tweener DORotate(this Transform transform, Vector3 endValue, float duration) =>
        Turn(transform, () => transform.eulerAngles, v => transform.eulerAngles = v, endValue, duration);

    /// <summary>Turns the rotation relative to the parent to Euler angles in degrees, the shortest way round.</summary>
    public static Tweener DOLocalRotate(this Transform transform, Vector3 endValue, float duration) =>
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
}
