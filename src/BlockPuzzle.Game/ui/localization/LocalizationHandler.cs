using BlockPuzzle.Engine.Platform;

/// <summary>
/// Applies a per-language variant once, when it starts, on a Russian device while the remote
/// switch allows it. It follows the device language, never the language the player chose.
/// </summary>
public abstract class LocalizationHandler : ScriptComponent
{
    /// <summary>Scene value for tests and galleries: replaces the remote "localize" switch.</summary>
    public Func<bool>? localizeSwitch;

    protected override void Start() => CheckLocalization();

    public void CheckLocalization()
    {
        if (DeviceLanguage(Context) != SystemLanguage.Russian) return;
        if (!LocalizeOn()) return;
        ApplyLocalization();
    }

    protected virtual void ApplyLocalization() { }

    // Before the analytics controller has registered, the switch's own default (on) holds.
    private bool LocalizeOn() =>
        localizeSwitch?.Invoke() ?? Orv.Analytic.GameAnalyticController.Instance?.remoteConfig?.Localize ?? true;

    internal static SystemLanguage DeviceLanguage(EngineContext context) => context.Platform?.SystemLanguage ?? SystemLanguage.Unknown;
}
