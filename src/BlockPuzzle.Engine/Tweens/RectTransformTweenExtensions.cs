namespace BlockPuzzle.Engine;

/// <summary>Tween verbs of a user-interface rectangle, registered against the rect transform itself.</summary>
public static class RectTransformTweenExtensions
{
    /// <summary>Moves the anchored position.</summary>
    public static Tweener DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOVector2(rect, () => rect.anchoredPosition, v => rect.anchoredPosition = v, endValue, duration, snapping);

    /// <summary>Moves the rectangle's anchored x to the end value over the seconds, to whole pixels when snapping.</summary>
    public static Tweener DOAnchorPosX(this RectTransform rect, float endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOAxis(rect, () => rect.anchoredPosition3D, v => rect.anchoredPosition3D = v, 0, endValue, duration, snapping);

    /// <summary>Moves the rectangle's anchored y to the end value over the seconds, to whole pixels when snapping.</summary>
    public static Tweener DOAnchorPosY(this RectTransform rect, float endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOAxis(rect, () => rect.anchoredPosition3D, v => rect.anchoredPosition3D = v, 1, endValue, duration, snapping);

    /// <summary>Changes the size delta (the size, for a rectangle anchored at one point).</summary>
    public static Tweener DOSizeDelta(this RectTransform rect, Vector2 endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOVector2(rect, () => rect.sizeDelta, v => rect.sizeDelta = v, endValue, duration, snapping);

    /// <summary>Shakes the anchored position about where it is at the first step.</summary>
    /// <param name="vibrato">Shakes per second.</param>
    /// <param name="randomness">How far, in degrees (0 to 180), each shake may turn from straight back.</param>
    /// <param name="rect">The rectangle that moves.</param>
    /// <param name="duration">Seconds from start to end.</param>
    /// <param name="strength">How far the shakes reach at most.</param>
    /// <param name="snapping">Round every written value to a whole number.</param>
    /// <param name="fadeOut">Let the shakes die down towards the end.</param>
    internal static Tweener DOShakeAnchorPos(this RectTransform rect, float duration, float strength = 100f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        rect.DOShakeAnchorPos(duration, new Vector2(strength), vibrato, randomness, snapping, fadeOut);

    internal static Tweener DOShakeAnchorPos(this RectTransform rect, float duration, Vector2 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        TransformTweenExtensions.Shake(rect, () => new Vector3(rect.anchoredPosition, 0f),
            v => rect.anchoredPosition = new Vector2(v.X, v.Y), duration, new Vector3(strength, 0f), vibrato,
            randomness, fadeOut, snapping);
}
