namespace Project.Game;

/// <summary>The advertising calls the screens make; every continuation runs exactly once, on the main thread.</summary>
public interface IScreenAds
{
    bool IsOpenAdAvailable();
    /// <summary>Shows the launch ad and runs the action once it has closed.</summary>
    void OpenAdFirstLauchApp(Action onClosed);
    /// <summary>True from the launch ad's request until it has closed or given up: its notice or the advert is on screen.</summary>
    bool IsOpenAdUnderWay => false;
    void ShowMREC();
    void HideMREC();
    /// <summary>Shows an interstitial when one is ready; runs the continuation when it closes, or at once when none shows.</summary>
    void ShowInterstitial(Action? continuation);
    void ReviewRequest();
}
