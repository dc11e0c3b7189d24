/// <summary>
/// Opens and closes by fading its image's alpha to the whole number it is played with (0 clear,
/// 1 opaque), over the base duration and ease; the stored action runs once when the fade ends.
/// </summary>
public class FadeOpenCloseEffect : IEffect
{
    public Image? image;

    protected override void Awake() => image = GetComponent<Image>();

    public override void Play() { }

    public override IEffect Play(object? value)
    {
        if (value is not int alpha) throw PlayValue.WrongKind(this, value, "a whole-number alpha");
        if (!image) throw new InvalidOperationException($"{nameof(FadeOpenCloseEffect)} on '{name}' has no image to fade.");
        EffectTweens.ToAlpha(image!, alpha, effectDuration).SetEase(effectEase).OnComplete(OnEffectComplete);
        return this;
    }

    public override void Stop() { }
}
