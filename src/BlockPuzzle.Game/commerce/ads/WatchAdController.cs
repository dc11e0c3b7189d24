using Orv.Ad;

/// <summary>The screens' way to ask for a full-screen advert; the mediation controller decides and shows.</summary>
public class WatchAdController : Project.Game.Singleton<WatchAdController>
{
    public const string AdNumberKey = "AD_NUMBER";

    private int adNumber;

    /// <summary>The stored count of watched adverts; written straight through.</summary>
    public int AdNumber
    {
        get => adNumber;
        set
        {
            adNumber = value;
            StoredSettings.Plain(Context).SetInt(AdNumberKey, value);
        }
    }

    protected override void Start() => adNumber = StoredSettings.Plain(Context).GetInt(AdNumberKey);

    public void ShowInterAd(Action? onClosed)
    {
        if (ApplovinMaxController.Instance is { } ads && ads) ads.ShowInterstitial(onClosed);
        // Without a mediation controller there is no advert, and the requester goes on at once.
        else onClosed?.Invoke();
    }

    public void ShowRewardAd(Action? onRewarded)
    {
        if (ApplovinMaxController.Instance is { } ads && ads) ads.ShowRewardedAd(onRewarded, null);
    }
}
