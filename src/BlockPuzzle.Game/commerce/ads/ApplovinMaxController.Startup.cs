/*
 * Brings advert mediation up in two stages, with the player's consent settled between them.
 * OnSingletonCreated subscribes to the service, passes it the privacy flags and key, and starts
 * it. The answer arrives in OnSdkInitialized, which either goes straight to SetUpFormats or shows
 * the consent dialog and leaves that step to OnConsentDialogDismissed. SetUpFormats then loads or
 * creates each format whose unit id is filled in, and formatsSetUp keeps it to a single run.
 */
using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Platform.Analytics;

namespace Orv.Ad;

public partial class ApplovinMaxController
{
    public const string BannerCoverTemplate = "BannerCover";
    public const string OpenAdHubTemplate = "OpenAdHub";

    private bool formatsSetUp;

    /// <summary>The start-up the single-instance base runs once this object is the instance.</summary>
    protected override void OnSingletonCreated()
    {
        adPrefsStore = new AdPrefsStore(StoredSettings.Plain(Context), Context.Log);
        openAdOnNextLoad = openAdOnFirstLaunch;
        // Both handlers are attached before InitializeSdk, so an answer given during that call
        // still reaches them.
        Sdk.ConsentDialogDismissed += OnConsentDialogDismissed;
        Sdk.SdkInitialized += OnSdkInitialized;
        if (useBannerCover && Resources.Load<Template>(BannerCoverTemplate) is { } cover) Instantiate(cover);
        Sdk.SetIsAgeRestrictedUser(isAgeRestrictedUser);
        Sdk.SetDoNotSell(doNotSell);
        Sdk.SetSdkKey(apiKey);
        Sdk.InitializeSdk();
        if (Has(openAdUnitId) && Resources.Load<Template>(OpenAdHubTemplate) is { } hub)
            openAdNotice = Instantiate(hub).GetComponent<MaxInformText>();
    }

    protected override void Start() => AnalyticsServices.Analytics(Context).SubscribeToMediationImpressionRevenue();

    protected override void OnDestroy()
    {
        // Tests the field rather than the Sdk property, whose getter would fetch the service just
        // to tear it down. An object that is not the registered instance leaves without touching
        // the subscriptions.
        if (sdk is null || Context.Instances.Get<ApplovinMaxController>() != this) return;
        sdk.ConsentDialogDismissed -= OnConsentDialogDismissed;
        sdk.SdkInitialized -= OnSdkInitialized;
        sdk.Notified -= OnAdNotification;
    }

    private void OnSdkInitialized(SdkConfiguration configuration)
    {
        // The log names the role, not a vendor's product.
        Context.Log.Info("Mediation SDK Initialized");
        switch (configuration.ConsentDialogState)
        {
            case ConsentDialogState.DoesNotApply:
                Sdk.SetHasUserConsent(false);
                break;
            case ConsentDialogState.Applies when adPrefsStore is { consentDialogShown: false }:
                Sdk.SetHasUserConsent(true);
                Sdk.ShowConsentDialog();
                adPrefsStore.SetConsentDialogShown(true);
                // Leaves without SetUpFormats, so no advert is loaded until the dialog is
                // dismissed.
                return;
        }
        SetUpFormats();
    }

    private void OnConsentDialogDismissed() => SetUpFormats();

    private void SetUpFormats()
    {
        // A second dismissal must not subscribe every handler twice.
        if (formatsSetUp) return;
        formatsSetUp = true;
        Sdk.Notified += OnAdNotification;
        if (Has(openAdUnitId)) Sdk.Load(AdFormat.AppOpen, openAdUnitId);
        if (Has(interstitialAdUnitId)) LoadInterstitial();
        if (Has(rewardAdUnitId)) LoadRewardedAd();
        if (Has(bannerAdUnitId))
        {
            Sdk.CreateView(AdFormat.Banner, bannerAdUnitId, bannerPosition);
            if (useBannerAdaptive) Sdk.SetExtraParameter(bannerAdUnitId, "adaptive_banner", "true");
            Sdk.SetBackgroundColor(bannerAdUnitId, new Color(0f, 0f, 0f, 0f));
        }
        if (Has(mrecAdUnitId)) Sdk.CreateView(AdFormat.Mrec, mrecAdUnitId, mrecPosition);
        onSdkInitialized?.Invoke();
    }
}
