namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>
/// The advert mediation service as the game uses it. Every notification comes on the main thread
/// in a later frame, never inside the call that caused it.
/// </summary>
public interface IAdMediationSdk
{
    event Action<SdkConfiguration>? SdkInitialized;
    event Action? ConsentDialogDismissed;
    event Action<AdNotification>? Notified;

    void SetSdkKey(string key);
    void SetIsAgeRestrictedUser(bool restricted);
    void SetDoNotSell(bool doNotSell);
    void InitializeSdk();
    void SetHasUserConsent(bool consent);
    void ShowConsentDialog();

    /// <summary>Starts loading a full-screen advert; exactly one of loaded or load failed follows.</summary>
    void Load(AdFormat format, string adUnitId);

    /// <summary>A loaded full-screen advert waits to be shown; showing it uses it up.</summary>
    bool IsReady(AdFormat format, string adUnitId);

    void Show(AdFormat format, string adUnitId, string? placement = null, string? customData = null);

    void CreateView(AdFormat format, string adUnitId, AdViewPosition position);
    void SetExtraParameter(string adUnitId, string key, string value);
    void SetBackgroundColor(string adUnitId, Color color);
    void ShowView(AdFormat format, string adUnitId);
    void HideView(AdFormat format, string adUnitId);

    /// <summary>The developers' overview of the mediation set-up.</summary>
    void ShowMediationDebugger();
}
