namespace Project.Game;

/// <summary>Ads as a player without any sees them: nothing is ever loaded, so every continuation runs at once.</summary>
public sealed class NoScreenAds : IScreenAds
{
    public bool IsOpenAdAvailable() => false;
    public void OpenAdFirstLauchApp(Action onClosed) => onClosed();
    public void ShowMREC() { }
    public void HideMREC() { }
    public void ShowInterstitial(Action? continuation) => continuation?.Invoke();
    public void ReviewRequest() { }
}
