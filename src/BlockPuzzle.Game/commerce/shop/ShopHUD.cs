using System.Globalization;
using Orv.Ad;

namespace Project.Game;

/// <summary>
/// The shop: the coin balance and the coin offers, the first of which pays coins for a
/// rewarded advert watched to its end. It scales in when opened and out when closed, and its list
/// goes back to the top each time it has opened.
/// </summary>
public class ShopHUD : ScriptComponent, IPopupHub
{
    /// <summary>Coins paid for one advert watched to its end.</summary>
    public const int AdReward = 50;
    public const string WatchAdsLabel = "Watch Ads";

    public Text? coin;
    public IEffect? scaleFx;
    public Ease openEaseFx = Ease.OutBack;
    public Ease closeEaseFx = Ease.InBack;
    public float duration = 0.3f;
    public ScrollRect? scroll;
    public List<ShopItem> coinItem = new();
    public Transform? content;

    /// <summary>The watch-ads offer's icon.</summary>
    public Sprite? watchAdsIcon;

    public void Open()
    {
        gameObject.SetActive(true);
        Play(openEaseFx, Vector3.One, RefreshShop);
    }

    public void Close() => Play(closeEaseFx, Vector3.Zero, HideShop);

    // A new motion replaces one still running, with its completion: a close during the opening just closes.
    private void Play(Ease ease, Vector3 scale, Action done)
    {
        if (scaleFx is null) { done(); return; }
        scaleFx.DoKill();
        scaleFx.SetEase(ease).SetDuration(duration).Play(scale).OnComplete(done);
    }

    private void RefreshShop()
    {
        ShowCoins(CoinManager.Instance.Coin);
        SetupWatchAdsItem();
        DOVirtual.DelayedCall(0.2f, ScrollToTop, ignoreTimeScale: true);
    }

    private void SetupWatchAdsItem()
    {
        if (coinItem.Count == 0) return;
        coinItem[0].Init(watchAdsIcon, WatchAdsLabel, WatchAdsForCoins);
    }

    private void ScrollToTop()
    {
        if (scroll is null || !this) return;
        scroll.DOVerticalNormalizedPos(1f, 0.2f).SetEase(Ease.Linear);
    }

    private void WatchAdsForCoins()
    {
        if (ApplovinMaxController.Instance is { } ads && IsAlive(ads)) ads.ShowRewardedAd(OnAdRewarded, null);
    }

    // Paid in full whenever the advert service reports the reward, also after the shop has closed.
    private void OnAdRewarded() => ShowCoins(CoinGift.Give(AdReward));

    private void ShowCoins(int count)
    {
        if (coin is not null && coin) coin.text = string.Format(CultureInfo.InvariantCulture, "{0}", count);
    }

    private void HideShop() => gameObject.SetActive(false);
}
