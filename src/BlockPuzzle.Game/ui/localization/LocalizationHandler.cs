using BlockPuzzle.Engine.Platform;

/// <summary>
/// Applies a per-language variant once, when it starts, on a Russian device while the remote
/// switch allows it. It follows the device language, never the language the player chose.
/// </summary>
public abstract class LocalizationHandler : MonoBehaviour
{
    /// <summary>Scene value: the remote "localize" switch; until the analytics service is there, its default (on).</summary>
    public Func<bool>? localizeSwitch;

    protected override void Start() => CheckLocalization();

    public void CheckLocalization()
    {
        if (DeviceLanguage(Context) != SystemLanguage.Russian) return;
        if (localizeSwitch is not null && !localizeSwitch()) return;
        ApplyLocalization();
    }

    protected virtual void ApplyLocalization() { }

    internal static SystemLanguage DeviceLanguage(EngineContext context) => context.Platform?.SystemLanguage ?? SystemLanguage.Unknown;
}
