using System.Globalization;
using BlockPuzzle.Game.Platform.Analytics;
using Orv.Analytic.RemoteConfig;

namespace Orv.Analytic;

/// <summary>
/// Starts the analytics service and owns the remote values and the analytics module's stored
/// flag; half a second after start-up it reports the installation and the screen.
/// </summary>
public class GameAnalyticController : Orv.Utils.Singleton<GameAnalyticController>
{
    public const float InstallInfoDelay = 0.5f;
    public const string RemoteTestTemplate = "GARemoteUnitTest";

    public GameAnalyticRemoteConfig? remoteConfig;
    public AnalyticsPrefsStore? prefsStore;

    private IAnalyticsSdk? sdk;

    public IAnalyticsSdk Sdk => sdk ??= AnalyticsServices.Analytics(Context);

    protected override void Start()
    {
        prefsStore = new AnalyticsPrefsStore(StoredSettings.Plain(Context));
        remoteConfig = new GameAnalyticRemoteConfig(Sdk, Context);
        Sdk.SetEnabledManualSessionHandling(false);
        InitAnalytics();
    }

    /// <summary>The desktop asks for no tracking permission: the service starts at once.</summary>
    public void InitAnalytics()
    {
        Sdk.Initialize();
        Invoke(SendInstallInfo, InstallInfoDelay);
    }

    public void SendInstallInfo()
    {
        var firstOpen = prefsStore?.isFirstOpen ?? false;
        AnalyticsEvents.DesignEvent("is_first_open", new[] { new KeyValuePair<string, object>("is_first_open", firstOpen ? "true" : "false") });
        prefsStore?.SetIsFirstOpen(false);
        var resolution = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", Screen.width, Screen.height);
        AnalyticsEvents.DesignEvent("device_resolution", new[] { new KeyValuePair<string, object>("resolution", resolution) });
    }

    public GameAnalyticRemoteConfig? Remote() => remoteConfig;

    /// <summary>Opens the developers' screen of the remote values in effect now.</summary>
    public void UnitTest()
    {
        var entries = remoteConfig?.UnitTest() ?? new List<RemoteConfigEntry>();
        if (Resources.Load<Template>(RemoteTestTemplate) is not { } template) return;
        var screen = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        screen.GetComponent<GameAnalyticRemoteTestUI>()?.Spawn(entries);
    }
}
