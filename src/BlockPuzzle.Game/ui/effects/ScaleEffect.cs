/// <summary>
/// Scales its object to one uniform factor with its own duration and ease. Played with a truth
/// value (either one) it first stops the image's colour motions, then scales; it never completes.
/// </summary>
public class ScaleEffect : IEffect
{
    public float scaleSize;
    public float duration;
    public Ease ease = Ease.Unset;
    public Image? image;

    protected override void Awake() => image = GetComponent<Image>();

    public override void Play() => PlayScale();

    public override IEffect Play(object? value)
    {
        if (!PlayValue.IsTruth(value, out _)) return this;
        if (image) image!.DOKill();
        PlayScale();
        return this;
    }

    /// <summary>Shrinks the object to nothing; for bindings made where the screen is assembled.</summary>
    public void Close() => transform.DOScale(Vector3.Zero, duration).SetEase(ease);

    public override void Stop() { }

    private void PlayScale() => transform.DOScale(scaleSize, duration).SetEase(ease);
}
