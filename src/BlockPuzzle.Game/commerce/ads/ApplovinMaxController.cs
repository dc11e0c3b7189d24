/*
 * Runs adverts as a loop of requests and notifications. Create fills the fields from the settings
 * and wakes the object; OnInstanceReady starts the service, and once consent is settled
 * SetUpFormats subscribes OnAdNotification and asks for the first loads. The Show methods store
 * the requester's callback and return, and the outcome arrives later as a notification, routed by
 * format to a handler that runs the callback, counts the advert, reports its revenue and loads the
 * next one. The retry counters, rewardGranted and the stored callbacks carry state between those
 * steps.
 */
using BlockPuzzle.Game.Platform.Ads;
using BlockPuzzle.Game.Platform.Analytics;

namespace Orv.Ad;

/// <summary>
/// The game's one gateway to advert mediation: starts the service, keeps the full-screen formats
/// loaded, shows adverts on request and calls the requester back, holds the no-ads switch and
/// decides when a return to the game shows an app-open advert.
/// </summary>
public partial class ApplovinMaxController : Orv.Utils.Singleton<ApplovinMaxController>
{
    public string apiKey = "";
    /// <summary>
    /// An empty unit id switches its format off: set-up neither loads nor creates it, and the show
    /// methods pass it by.
    /// </summary>
    public string bannerAdUnitId = "";
    public string interstitialAdUnitId = "";
    public string rewardAdUnitId = "";
    public string openAdUnitId = "";
    public string mrecAdUnitId = "";
    public bool useBannerAdaptive;
    public AdViewPosition bannerPosition = AdViewPosition.BottomCenter;
    public Color bannerBackgroundColor = new(0f, 0f, 0f, 1f);
    public AdViewPosition mrecPosition = AdViewPosition.BottomCenter;
    public bool useBannerCover;
    public bool isAgeRestrictedUser;
    public bool doNotSell;
    public bool openAdOnFirstLaunch;

    /// <summary>
    /// Failures in a row, not a running total: each failed load adds one and a successful load sets
    /// it back to zero, which also brings the retry delay back to its shortest.
    /// </summary>
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    /// <summary>
    /// Lives from the reward notification to the dismissal of the same advert, where it decides
    /// whether onClosedWithoutReward runs.
    /// </summary>
    public bool rewardGranted;
    public bool skipNextFocusAd;
    public bool focusAdEnabled;
    public bool isNoAd;
    /// <summary>
    /// Overwritten from openAdOnFirstLaunch during start-up, so a value set before the object wakes
    /// is lost.
    /// </summary>
    public bool openAdOnNextLoad;

    /// <summary>Run once every format is set up, when attached; nothing in the game attaches one.</summary>
    public static Action? onSdkInitialized;

    public Action? onRewarded;
    public Action? onClosedWithoutReward;
    public Action? onOpenAdClosed;
    public Action? onFirstLaunchDone;
    public Action? onInterstitialClosed;
    public AdPrefsStore? adPrefsStore;
    public MaxInformText? openAdNotice;

    /// <summary>
    /// Stays null until the Sdk property is first read, then keeps that service. OnDestroy reads
    /// this field directly so that teardown does not fetch one.
    /// </summary>
    private IAdMediationSdk? sdk;

    /// <summary>The mediation service; the desktop's house adverts unless a test put its own first.</summary>
    public IAdMediationSdk Sdk => sdk ??= AdMediation.Of(Context);

    /// <summary>Makes the controller from the advert settings and wakes it, kept across scene loads.</summary>
    public static ApplovinMaxController Create(EngineContext context, AdSettings settings)
    {
        // Has to be registered before the object wakes, because start-up looks the template up by
        // name. The check leaves a template that is already registered in place.
        if (!context.Templates.Contains(BannerCoverTemplate)) BannerCoverBuilder.Register(context);
        var go = new GameObject(context, "AdMediation");
        // The object is kept inactive while its fields are filled. Start-up reads the key and the
        // unit ids as soon as the object wakes, so activating it earlier would start the service
        // with empty ones.
        go.SetActive(false);
        var controller = go.AddComponent<ApplovinMaxController>();
        controller.DontDestroyOnLoadSetting = true;
        controller.apiKey = settings.sdkKey;
        controller.bannerAdUnitId = settings.bannerAdUnitId;
        controller.interstitialAdUnitId = settings.interstitialAdUnitId;
        controller.rewardAdUnitId = settings.rewardAdUnitId;
        controller.openAdUnitId = settings.openAdUnitId;
        controller.mrecAdUnitId = settings.mrecAdUnitId;
        controller.useBannerCover = Has(settings.bannerAdUnitId);
        go.SetActive(true);
        return controller;
    }

    /// <summary>
    /// The requester always gets its turn: at once when adverts are off or none is ready, otherwise
    /// when the advert is hidden or fails to display.
    /// </summary>
    public void ShowInterstitial(Action? onClosed)
    {
        if (!isNoAd && IsInterstitialAvailable())
        {
            // Stored before Show, so that a notification raised during the call already finds the
            // continuation.
            onInterstitialClosed = onClosed;
            skipNextFocusAd = true;
            Sdk.Show(AdFormat.Interstitial, interstitialAdUnitId);
            return;
        }
        onClosed?.Invoke();
    }

    public void ShowRewardedAd(Action? onRewarded, Action? onClosedWithoutReward)
    {
        // Returns without running either callback when no advert is ready, so a caller must not
        // count on an answer. The no-ads switch is not consulted: a rewarded advert is the
        // player's own choice and stays on offer.
        if (!Has(rewardAdUnitId) || !Sdk.IsReady(AdFormat.Rewarded, rewardAdUnitId)) return;
        skipNextFocusAd = true;
        this.onRewarded = onRewarded;
        this.onClosedWithoutReward = onClosedWithoutReward;
        Sdk.Show(AdFormat.Rewarded, rewardAdUnitId);
    }

    public void ShowBanner()
    {
        if (isNoAd || !Has(bannerAdUnitId)) return;
        Sdk.ShowView(AdFormat.Banner, bannerAdUnitId);
        if (EngineObject.IsAlive(bannerCover)) bannerCover!.SetActive(true);
    }

    public void HideBanner()
    {
        // Does not test isNoAd, because SetIsNoAd raises that flag before calling here; such a
        // test would leave the banner on screen.
        if (!Has(bannerAdUnitId)) return;
        Sdk.HideView(AdFormat.Banner, bannerAdUnitId);
        if (EngineObject.IsAlive(bannerCover)) bannerCover!.SetActive(false);
    }

    public void ShowMREC()
    {
        if (!isNoAd && Has(mrecAdUnitId)) Sdk.ShowView(AdFormat.Mrec, mrecAdUnitId);
    }

    public void HideMREC()
    {
        if (Has(mrecAdUnitId)) Sdk.HideView(AdFormat.Mrec, mrecAdUnitId);
    }

    public bool IsOpenAdAvailable() => Has(openAdUnitId) && Sdk.IsReady(AdFormat.AppOpen, openAdUnitId);

    public bool IsInterstitialAvailable() => Has(interstitialAdUnitId) && Sdk.IsReady(AdFormat.Interstitial, interstitialAdUnitId);

    public void SetIsNoAd(bool isNoAd)
    {
        this.isNoAd = isNoAd;
        // Switching adverts back on only lifts the block; the banner and MREC views return with
        // the next call that shows them.
        if (!isNoAd) return;
        HideBanner();
        HideMREC();
    }

    public void SetFocusAd(bool enabled) => focusAdEnabled = enabled;

    /// <summary>Called before the game is left for a sign-in or a purchase: that return shows no advert.</summary>
    public void EnableExceptFocusAd() => skipNextFocusAd = true;

    /// <summary>
    /// Does not check the unit id itself. Set-up does so before the first call, and later calls
    /// follow a notification for this format.
    /// </summary>
    public void LoadInterstitial() => Sdk.Load(AdFormat.Interstitial, interstitialAdUnitId);

    public void LoadRewardedAd() => Sdk.Load(AdFormat.Rewarded, rewardAdUnitId);

    private static bool Has(string adUnitId) => !string.IsNullOrEmpty(adUnitId);

    public const string BannerCoverTemplate = "BannerCover";

    /// <summary>The bar behind the banner, placed at start-up when <see cref="useBannerCover"/> is set; shown with the banner.</summary>
    private GameObject? bannerCover;
    public const string OpenAdHubTemplate = "OpenAdHub";

    private bool formatsSetUp;

    /// <summary>The start-up the single-instance base runs once this object is the instance.</summary>
    protected override void OnInstanceReady()
    {
        adPrefsStore = new AdPrefsStore(StoredSettings.Plain(Context), Context.Log);
        openAdOnNextLoad = openAdOnFirstLaunch;
        Sdk.ConsentDialogDismissed += OnConsentDialogDismissed;
        Sdk.SdkInitialized += OnSdkInitialized;
        if (useBannerCover && Resources.Load<Template>(BannerCoverTemplate) is { } cover)
        {
            bannerCover = Instantiate(cover);
            EngineObject.DontDestroyOnLoad(bannerCover);
            // Starts hidden and is switched only together with the banner, by ShowBanner and
            // HideBanner.
            bannerCover.SetActive(false);
        }
        Sdk.SetIsAgeRestrictedUser(isAgeRestrictedUser);
        Sdk.SetDoNotSell(doNotSell);
        Sdk.SetSdkKey(apiKey);
        Sdk.InitializeSdk();
        // Without a registered hub template, openAdNotice stays null and the rest of start-up is
        // unaffected.
        if (Has(openAdUnitId) && Resources.Load<Template>(OpenAdHubTemplate) is { } hub)
            openAdNotice = Instantiate(hub).GetComponent<MaxInformText>();
    }

    protected override void Start() => AnalyticsServices.Analytics(Context).SubscribeToMediationImpressionRevenue();

    protected override void OnDestroy()
    {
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
            // Matches only while the dialog has not been recorded as shown. On later launches no
            // case matches, and control falls through to SetUpFormats without a new consent call.
            case ConsentDialogState.Applies when adPrefsStore is { consentDialogShown: false }:
                Sdk.SetHasUserConsent(true);
                Sdk.ShowConsentDialog();
                adPrefsStore.SetConsentDialogShown(true);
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
        // Subscribed ahead of the first Load, since a result that arrived unheard would lose both
        // the reload after a failure and the revenue report.
        Sdk.Notified += OnAdNotification;
        if (Has(openAdUnitId)) Sdk.Load(AdFormat.AppOpen, openAdUnitId);
        if (Has(interstitialAdUnitId)) LoadInterstitial();
        if (Has(rewardAdUnitId)) LoadRewardedAd();
        if (Has(bannerAdUnitId))
        {
            Sdk.CreateView(AdFormat.Banner, bannerAdUnitId, bannerPosition);
            if (useBannerAdaptive) Sdk.SetExtraParameter(bannerAdUnitId, "adaptive_banner", "true");
            // Zero alpha makes the banner's own background transparent, so the cover bar behind it
            // can show through.
            Sdk.SetBackgroundColor(bannerAdUnitId, new Color(0f, 0f, 0f, 0f));
        }
        if (Has(mrecAdUnitId)) Sdk.CreateView(AdFormat.Mrec, mrecAdUnitId, mrecPosition);
        onSdkInitialized?.Invoke();
    }

    /// <summary>Longest back-off between two loads of a format, as a power of two seconds.</summary>
    public const int MaxRetryExponent = 6;

    private void OnAdNotification(AdNotification notice)
    {
        // Banner and MREC views report revenue on each load and their other notifications are
        // ignored. The full-screen formats have handlers of their own, which report at display or
        // reward instead.
        switch (notice.Format)
        {
            case AdFormat.AppOpen: OnOpenAdEvent(notice); break;
            case AdFormat.Interstitial: OnInterstitialEvent(notice); break;
            case AdFormat.Rewarded: OnRewardedEvent(notice); break;
            case AdFormat.Banner when notice.Kind == AdEventKind.Loaded: ReportRevenue(notice.Info, "BANNER"); break;
            case AdFormat.Mrec when notice.Kind == AdEventKind.Loaded: ReportRevenue(notice.Info, "MREC"); break;
        }
    }

    private void OnInterstitialEvent(AdNotification notice)
    {
        switch (notice.Kind)
        {
            case AdEventKind.Loaded:
                Context.Log.Info("Interstitial loaded");
                interstitialRetryAttempt = 0;
                break;
            case AdEventKind.LoadFailed:
                // Raised before the delay is worked out, so the first failure passes 1 and waits 2
                // seconds. The seventh passes 7, is capped at 6, and waits 64.
                interstitialRetryAttempt++;
                Retry(interstitialRetryAttempt, "Interstitial failed to load with error code: " + CodeOf(notice), LoadInterstitial);
                break;
            case AdEventKind.Displayed:
                CountAd();
                ReportRevenue(notice.Info, "INTERSTITIAL");
                break;
            case AdEventKind.DisplayFailed:
                Context.Log.Info("Interstitial failed to display with error code: " + CodeOf(notice));
                LoadInterstitial();
                // The requester's continuation (the pause button opens the settings) must not be lost.
                RunInterstitialClosed();
                break;
            case AdEventKind.Hidden:
                Context.Log.Info("Interstitial dismissed");
                RunInterstitialClosed();
                LoadInterstitial();
                break;
        }
    }

    private void OnRewardedEvent(AdNotification notice)
    {
        switch (notice.Kind)
        {
            case AdEventKind.Loaded:
                Context.Log.Info("Rewarded ad loaded");
                rewardedRetryAttempt = 0;
                break;
            case AdEventKind.LoadFailed:
                rewardedRetryAttempt++;
                Retry(rewardedRetryAttempt, "Rewarded ad failed to load with error code: " + CodeOf(notice), LoadRewardedAd);
                break;
            case AdEventKind.Displayed:
                Context.Log.Info("Rewarded ad displayed");
                break;
            case AdEventKind.DisplayFailed:
                Context.Log.Info("Rewarded ad failed to display with error code: " + CodeOf(notice));
                LoadRewardedAd();
                break;
            case AdEventKind.Clicked:
                Context.Log.Info("Rewarded ad clicked");
                break;
            case AdEventKind.RewardReceived:
                // Set before the callback and kept until Hidden. The advert is counted and its
                // revenue reported here rather than at Displayed, so one closed early adds to
                // neither.
                rewardGranted = true;
                Context.Log.Info("Rewarded ad received reward");
                onRewarded?.Invoke();
                CountAd();
                ReportRevenue(notice.Info, "REWARD");
                break;
            case AdEventKind.Hidden:
                Context.Log.Info("Rewarded ad dismissed");
                LoadRewardedAd();
                // Relies on the reward notification coming before the dismissal. The flag is then
                // lowered, or the next advert, closed early, would pass for a rewarded one.
                if (!rewardGranted) onClosedWithoutReward?.Invoke();
                rewardGranted = false;
                break;
        }
    }

    /// <summary>Seconds before the next load after this many failures in a row: 2, 4, 8 ... 64, then 64.</summary>
    public static float RetryDelaySeconds(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryExponent, attempt));

    /// <summary>
    /// Schedules a single later load. If that load fails too, its notification leads back here with
    /// a higher attempt, so the retries go on until one succeeds.
    /// </summary>
    private void Retry(int attempt, string message, Action load)
    {
        var delay = RetryDelaySeconds(attempt);
        Context.Log.Info(message);
        Invoke(load, delay);
    }

    private void RunInterstitialClosed()
    {
        // Cleared first, so that a stray second notification does not run it again.
        var closed = onInterstitialClosed;
        onInterstitialClosed = null;
        // As the field is already empty, a continuation that asks for another interstitial can
        // store its own callback without having it wiped afterwards.
        closed?.Invoke();
    }

    private void CountAd()
    {
        if (adPrefsStore is null) return;
        // The total is written first and then read back, so the milestone report sees the count
        // with this advert included.
        adPrefsStore.SetLifetimeAdCount(adPrefsStore.lifetimeAdCount + 1);
        AdReports.ReportAdWatchMilestone(adPrefsStore.lifetimeAdCount);
    }

    private static void ReportRevenue(AdInfo info, string adType) =>
        AdReports.ReportAdRevenue(info.Revenue, info.AdUnitIdentifier, adType, info.RevenuePrecision, info.NetworkName, info.Placement ?? "");

    /// <summary>
    /// A notification without an error object is logged as Unspecified.
    /// </summary>
    private static string CodeOf(AdNotification notice) => (notice.Error?.Code ?? AdErrorCode.Unspecified).ToString();
}
