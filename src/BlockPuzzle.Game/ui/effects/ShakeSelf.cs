/// <summary>
/// Keeps its object wobbling in rotation while it is enabled: an endless rotation shake that
/// dies down to rest each cycle. Disabling completes and stops every tween of the object.
/// </summary>
public class ShakeSelf : ScriptComponent
{
    public const float ShakeSeconds = 3f;
    public const float ShakeStrength = 1f;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90f;

    // Scene values the shake does not read.
    public float duration;
    public float strength;
    public float vibrato;

    protected override void OnEnable() =>
        transform.DOShakeRotation(ShakeSeconds, new Vector3(ShakeStrength), ShakeVibrato, ShakeRandomness, fadeOut: true).SetLoops(-1);

    protected override void OnDisable() => transform.DOKill(complete: true);
}
