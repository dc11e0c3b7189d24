/// <summary>
/// Opens and closes a panel by scaling its object to the 3-component scale it is played with,
/// over the base duration and ease; the stored action runs once when the motion ends.
/// </summary>
public class ScaleOpenCloseEffect : IEffect
{
    public Transform? target;

    protected override void Awake() => target = transform;

    public override void Play() { }

    public override IEffect Play(object? value)
    {
        if (value is not Vector3 scale) throw PlayValue.WrongKind(this, value, "a 3-component scale");
        Wired(target).DOScale(scale, effectDuration).SetEase(effectEase).OnComplete(OnEffectComplete);
        return this;
    }

    public override void Stop() { }
}
