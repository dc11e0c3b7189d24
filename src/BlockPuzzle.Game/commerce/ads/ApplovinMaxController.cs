using BlockPuzzle.Game.Platform.Ads;

namespace Orv.Ad;

/// <summary>
/// The game's one gateway to advert mediation: starts the service, keeps the full-screen formats
/// loaded, shows adverts on request and calls the requester back, holds the no-ads switch and
/// decides when a return to the game shows an app-open advert.
/// </summary>
public partial class ApplovinMaxController : Orv.Utils.Singleton<ApplovinMaxController>
{
    public string apiKey = "";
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

    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public bool rewardGranted;
    public bool skipNextFocusAd;
    public bool focusAdEnabled;
    public bool isNoAd;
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

    private IAdMediationSdk? sdk;

    /// <summary>The mediation service; the desktop's house adverts unless a test put its own first.</summary>
    public IAdMediationSdk Sdk => sdk ??= AdMediation.Of(Context);

    /// <summary>Makes the controller from the advert settings and wakes it, kept across scene loads.</summary>
    public static ApplovinMaxController Create(EngineContext context, AdSettings settings)
    {
        var go = new GameObject(context, "AdMediation");
        go.SetActive(false);
        var controller = go.AddComponent<ApplovinMaxController>();
        controller.DontDestroyOnLoadSetting = true;
        controller.apiKey = settings.sdkKey;
        controller.bannerAdUnitId = settings.bannerAdUnitId;
        controller.interstitialAdUnitId = settings.interstitialAdUnitId;
        controller.rewardAdUnitId = settings.rewardAdUnitId;
        controller.openAdUnitId = settings.openAdUnitId;
        controller.mrecAdUnitId = settings.mrecAdUnitId;
        go.SetActive(true);
        return controller;
    }

    public void ShowInterstitial(Action? onClosed)
    {
        if (!isNoAd && IsInterstitialAvailable())
        {
            onInterstitialClosed = onClosed;
            skipNextFocusAd = true;
            Sdk.Show(AdFormat.Interstitial, interstitialAdUnitId);
            return;
        }
        onClosed?.Invoke();
    }

    public void ShowRewardedAd(Action? onRewarded, Action? onClosedWithoutReward)
    {
        if (!Has(rewardAdUnitId) || !Sdk.IsReady(AdFormat.Rewarded, rewardAdUnitId)) return;
        skipNextFocusAd = true;
        this.onRewarded = onRewarded;
        this.onClosedWithoutReward = onClosedWithoutReward;
        Sdk.Show(AdFormat.Rewarded, rewardAdUnitId);
    }

    public void ShowBanner()
    {
        if (!isNoAd && Has(bannerAdUnitId)) Sdk.ShowView(AdFormat.Banner, bannerAdUnitId);
    }

    public void HideBanner()
    {
        if (Has(bannerAdUnitId)) Sdk.HideView(AdFormat.Banner, bannerAdUnitId);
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
        if (!isNoAd) return;
        HideBanner();
        HideMREC();
    }

    public void SetFocusAd(bool enabled) => focusAdEnabled = enabled;

    /// <summary>Called before the game is left for a sign-in or a purchase: that return shows no advert.</summary>
    public void EnableExceptFocusAd() => skipNextFocusAd = true;

    public void LoadInterstitial() => Sdk.Load(AdFormat.Interstitial, interstitialAdUnitId);

    public void LoadRewardedAd() => Sdk.Load(AdFormat.Rewarded, rewardAdUnitId);

    private static bool Has(string adUnitId) => !string.IsNullOrEmpty(adUnitId);
}
