using System.Globalization;
using Orv.Ad;
using Project.Game;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>
/// The advert gallery's buttons and its status line. Once the adverts have loaded it shows the
/// banner and a rewarded advert by itself, so a window check sees both without a click.
/// </summary>
public sealed class AdsGalleryStatus : ScriptComponent
{
    public ApplovinMaxController? ads;
    public Text? status;
    public AdsLoadingHub? loadingHub;
    public bool showOnLoad = true;

    private int rewards;
    private int closedEarly;
    private int interstitialsClosed;
    private bool bannerShown;
    private bool shownOnLoad;

    public void ShowInterstitial()
    {
        if (!Ready(out var controller)) return;
        controller.ShowInterstitial(() =>
        {
            interstitialsClosed++;
            Report();
        });
    }

    public void ShowRewarded()
    {
        if (!Ready(out var controller)) return;
        controller.ShowRewardedAd(() =>
        {
            rewards++;
            Report();
        }, () =>
        {
            closedEarly++;
            Report();
        });
    }

    /// <summary>The loading popup counts to 100%, then the interstitial it stood in front of.</summary>
    public void ShowLoadingThenInterstitial()
    {
        if (loadingHub is not null && loadingHub) loadingHub.Open(ShowInterstitial);
        else ShowInterstitial();
    }

    public void ToggleBanner()
    {
        if (!Ready(out var controller)) return;
        bannerShown = !bannerShown;
        if (bannerShown) controller.ShowBanner();
        else controller.HideBanner();
    }

    protected override void Update()
    {
        if (!showOnLoad || shownOnLoad || ads is null || !ads || !ads.Sdk.IsReady(Platform.Ads.AdFormat.Rewarded, ads.rewardAdUnitId)) return;
        shownOnLoad = true;
        Report();
        ToggleBanner();
        ShowRewarded();
    }

    private bool Ready(out ApplovinMaxController controller)
    {
        controller = ads!;
        return ads is not null && ads;
    }

    private void Report()
    {
        if (status is null) return;
        status.text = string.Format(CultureInfo.InvariantCulture, "Rewards {0} - closed early {1} - interstitials {2}", rewards, closedEarly, interstitialsClosed);
    }
}
