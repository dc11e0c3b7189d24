/// <summary>
/// Flashes its image's alpha from <see cref="minAlpha"/> to <see cref="maxAlpha"/>: one pass, or
/// back and forth without end when <c>loop</c> is set at the moment of playing.
/// </summary>
public class FlashEffect : IEffect
{
    public Image? image;
    public float minAlpha;
    public float maxAlpha;
    public float duration;
    public Tween? flashTween;

    protected override void Awake() => image = GetComponent<Image>();

    public override void Play() => StartFlash();

    /// <summary>Stops the flash started last where it is; an earlier one goes on.</summary>
    public override void Stop() => flashTween?.Kill();

    private void StartFlash()
    {
        if (!image) return;
        image!.color = image.color with { a = minAlpha };
        var flash = EffectTweens.ToAlpha(image, maxAlpha, duration);
        if (loop) flash.SetLoops(-1, LoopType.Yoyo);
        flashTween = flash;
    }
}
