/*
 * Ad calls are forwarded only while the controller object is alive, checked anew at each call.
 * Once it is destroyed, queries answer false, the rectangle calls do nothing and a continuation
 * runs at once, so the game flow goes on.
 */
using Orv.Ad;

namespace Project.Game;

/// <summary>The screens' ad calls answered by the mediation controller, and review prompts by the platform's review sheet.</summary>
public sealed class MediationScreenAds : IScreenAds
{
    private readonly ApplovinMaxController ads;

    public MediationScreenAds(ApplovinMaxController ads) => this.ads = ads;

    public bool IsOpenAdAvailable() => Alive && ads.IsOpenAdAvailable();

    public bool IsOpenAdUnderWay => Alive && ads.IsFirstLaunchAdUnderWay;

    public void OpenAdFirstLauchApp(Action onClosed)
    {
        // SplashScene leaves for the menu from this callback; dropping it would hold the player
        // until the splash's guard timer.
        if (Alive) ads.OpenAdFirstLauchApp(onClosed);
        else onClosed();
    }

    public void ShowMREC()
    {
        if (Alive) ads.ShowMREC();
    }

    public void HideMREC()
    {
        if (Alive) ads.HideMREC();
    }

    public void ShowInterstitial(Action? continuation)
    {
        if (Alive) ads.ShowInterstitial(continuation);
        else continuation?.Invoke();
    }

    public void ReviewRequest() => InAppReviewController.Instance.ReviewRequest();

    private bool Alive => EngineObject.IsAlive(ads);
}
