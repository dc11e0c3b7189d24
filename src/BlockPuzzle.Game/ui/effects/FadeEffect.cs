/// <summary>
/// Fades its image's colour to one of two colours with its own duration and ease: true to
/// <see cref="colorAppear"/>, false to <see cref="colorDisappear"/>. A new fade stops the one
/// running where it is; the stored action runs when a fade ends.
/// </summary>
public class FadeEffect : IEffect
{
    public Color colorDisappear;
    public Color colorAppear;
    public float duration = 0.5f;
    public Ease ease = Ease.Unset;
    public Image? image;

    protected override void Awake() => image = GetComponent<Image>();

    public override void Play() { }

    public override IEffect Play(object? value)
    {
        if (!PlayValue.IsTruth(value, out var appear) || !image) return this;
        image!.DOKill();
        PlayFade(appear);
        return this;
    }

    public override void Stop() { }

    private void PlayFade(bool appear) =>
        EffectTweens.ToColor(image!, appear ? colorAppear : colorDisappear, duration).SetEase(ease).OnComplete(OnEffectComplete);
}
