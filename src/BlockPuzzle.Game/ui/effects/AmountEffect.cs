/// <summary>
/// Fills its image to the fraction it is played with (clamped to 0..1) over the base duration
/// and ease; the stored action runs once when the fill ends. Earlier fills are not stopped.
/// </summary>
public class AmountEffect : IEffect
{
    public Image? image;

    protected override void Awake() => image = GetComponent<Image>();

    public override void Play() { }

    public override IEffect Play(object? value)
    {
        var amount = value switch
        {
            float f => f,
            double d => (float)d,
            _ => throw PlayValue.WrongKind(this, value, "a real fraction"),
        };
        if (!image) throw new InvalidOperationException($"{nameof(AmountEffect)} on '{name}' has no image to fill.");
        EffectTweens.ToFill(image!, Math.Clamp(amount, 0f, 1f), effectDuration).SetEase(effectEase).OnComplete(OnEffectComplete);
        return this;
    }

    public override void Stop() { }
}
