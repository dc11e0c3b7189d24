/// <summary>
/// The image motions the effects make, each registered against the image itself (not its
/// placement), so killing the placement's motions leaves them running and the other way round.
/// </summary>
internal static class EffectTweens
{
    /// <summary>All four channels of the image's colour.</summary>
    public static Tweener ToColor(Image image, Color endValue, float duration) =>
        TweenExtensions.DOColor(image, () => image.color, c => image.color = c, endValue, duration);

    /// <summary>The alpha only: red, green and blue stay as each step finds them.</summary>
    public static Tweener ToAlpha(Image image, float endAlpha, float duration) =>
        TweenExtensions.DOAlpha(image, () => image.color, c => image.color = c, endAlpha, duration);

    public static Tweener ToFill(Image image, float endAmount, float duration) =>
        TweenExtensions.DOFloat(image, () => image.fillAmount, v => image.fillAmount = v, endAmount, duration);
}
