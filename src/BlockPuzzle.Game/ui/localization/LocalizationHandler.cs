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
        if (DisplayLanguage(Context, localizeSwitch) != SystemLanguage.Russian) return;
        ApplyLocalization();
    }

    protected virtual void ApplyLocalization() { }

    /// <summary>
    /// The language of language-dependent pictures and texts: Russian on a Russian device while the
    /// remote "localize" switch is on (or <paramref name="localizeSwitch"/> says so), English in every other case.
    /// </summary>
    public static SystemLanguage DisplayLanguage(EngineContext context, Func<bool>? localizeSwitch = null) =>
        DeviceLanguage(context) == SystemLanguage.Russian && LocalizeOn(localizeSwitch) ? SystemLanguage.Russian : SystemLanguage.English;

    // Before the analytics controller has registered, the switch's own default (on) holds.
    private static bool LocalizeOn(Func<bool>? localizeSwitch) =>
        localizeSwitch?.Invoke() ?? Orv.Analytic.GameAnalyticController.Instance?.remoteConfig?.Localize ?? true;

    internal static SystemLanguage DeviceLanguage(EngineContext context) => context.Platform?.SystemLanguage ?? SystemLanguage.Unknown;
}
