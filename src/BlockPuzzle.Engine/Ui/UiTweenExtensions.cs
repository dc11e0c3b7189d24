namespace BlockPuzzle.Engine;

/// <summary>Tween verbs of user-interface components, each registered against the component itself.</summary>
public static class UiTweenExtensions
{
    /// <summary>Fades the graphic's colour alpha, keeping its red, green and blue.</summary>
    public static Tweener DOFade(this Graphic graphic, float endValue, float duration) =>
        TweenExtensions.DOAlpha(graphic, () => graphic.color, c => graphic.color = c, endValue, duration);

    /// <summary>Fades a whole subtree through its group alpha.</summary>
    public static Tweener DOFade(this CanvasGroup group, float endValue, float duration) =>
        TweenExtensions.DOFloat(group, () => group.alpha, a => group.alpha = a, endValue, duration);

    /// <summary>Tints the graphic to the end colour over the seconds.</summary>
    public static Tweener DOColor(this Graphic graphic, Color endValue, float duration) =>
        TweenExtensions.DOColor(graphic, () => graphic.color, c => graphic.color = c, endValue, duration);

    /// <summary>Fills a filled image to the amount (clamped to 0..1).</summary>
    public static Tweener DOFillAmount(this Image image, float endValue, float duration) =>
        TweenExtensions.DOFloat(image, () => image.fillAmount, f => image.fillAmount = f, Mathf.Clamp01(endValue), duration);

    /// <summary>Scrolls to a normalised position (0..1 on each axis; 1 vertical is the top).</summary>
    internal static Tweener DONormalizedPos(this ScrollRect scroll, Vector2 endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOVector2(scroll, () => scroll.normalizedPosition, p => scroll.normalizedPosition = p, endValue, duration, snapping);

    /// <summary>Scrolls to the vertical position (0 bottom, 1 top) over the seconds.</summary>
    public static Tweener DOVerticalNormalizedPos(this ScrollRect scroll, float endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOFloat(scroll, () => scroll.verticalNormalizedPosition, v => scroll.verticalNormalizedPosition = v, endValue, duration, snapping);

    internal static Tweener DOHorizontalNormalizedPos(this ScrollRect scroll, float endValue, float duration, bool snapping = false) =>
        TweenExtensions.DOFloat(scroll, () => scroll.horizontalNormalizedPosition, v => scroll.horizontalNormalizedPosition = v, endValue, duration, snapping);
}
