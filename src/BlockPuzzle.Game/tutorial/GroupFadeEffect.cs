namespace Tutorial;

/// <summary>Fades its object's group in (played with true) or out (false) over its own duration; a new fade replaces a running one.</summary>
public class GroupFadeEffect : IEffect
{
    public CanvasGroup? group;

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        if (effectDuration <= 0f) effectDuration = 0.25f;
    }

    public override void Play() => Play(true);

    public override IEffect Play(object? value)
    {
        if (!PlayValue.IsTruth(value, out var appear) || group is null) return this;
        var faded = group;
        DOTweenKill();
        TweenExtensions.DOFloat(faded, () => faded.alpha, a => faded.alpha = a, appear ? 1f : 0f, effectDuration)
            .SetEase(effectEase).OnComplete(OnEffectComplete);
        return this;
    }

    public override void Stop() => DOTweenKill();

    private void DOTweenKill()
    {
        if (group is not null) Context.Tweens.Kill(group, false);
    }
}
