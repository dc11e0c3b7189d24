namespace Project.Game;

/// <summary>
/// Switches the play scene between the in-round screen and the screens that cover it, and decides
/// at every round end between a review prompt and a paced interstitial.
/// </summary>
public class ScreenController : Singleton<ScreenController>, IWatchAdScreen
{
    public FailScreen? failScreen;
    public CompleteScreen? completeScreen;
    public IWatchAdScreen? watchAdScreen;
    public SettingScreen? settingScreen;
    public MainScreen? mainScreen;

    /// <summary>
    /// The round has ended: a lost one shows the fail screen, a won one the complete screen with the
    /// coins the round has just paid (before the stored progress moves on, so the sum is the one paid).
    /// </summary>
    public void OnRoundEnded(bool completed, int coinsPaid)
    {
        if (!completed)
        {
            FailScreenInit();
            return;
        }
        Wired(completeScreen).ShowCoins(coinsPaid);
        CompleteScreenInit();
    }

    /// <summary>
    /// The back key: closes the level-up popup, resumes a paused round, closes the options, and
    /// pauses a running round; an ended round waits for its buttons.
    /// </summary>
    public void Back()
    {
        var (complete, fail, settings, main) = (Wired(completeScreen), Wired(failScreen), Wired(settingScreen), Wired(mainScreen));
        if (complete.GetComponentInChildren<RewardPopup>() is { IsShown: true } reward)
        {
            reward.Close();
            return;
        }
        if (complete.GetComponentInChildren<LevelController>() is { IsPopupShown: true } levels)
        {
            levels.OffPopup();
            return;
        }
        if (complete.IsOpen || fail.IsOpen) return;
        if (settings.IsShown) settings.ClickResumeButton();
        else if (main._pauseGame is { main: { activeSelf: true } } options) options.Close();
        else if (main.pauseBtn is { interactable: true } pause) pause.GetComponent<PauseButton>()!.OnClickButton();
    }

    public void FailScreenInit()
    {
        ShowEndOfRoundPrompts();
        Wired(mainScreen).CloseAnimation(Wired(failScreen).EndScreenAnimation);
    }

    public void CompleteScreenInit()
    {
        ShowEndOfRoundPrompts();
        Wired(mainScreen).CloseAnimation(Wired(completeScreen).EndScreenAnimation);
    }

    public void ShowWatchAdScreen(WatchAdRewardKind kind) => watchAdScreen?.ShowWatchAdScreen(kind);

    public void ShowSettingScreen()
    {
        ButtonClick.Play();
        Wired(settingScreen).Show();
    }

    public void InterAds() => ScreenServices.Current.ads.ShowInterstitial(null);

    public void OpenShop()
    {
        ButtonClick.Play();
        GlobalCanvasManager.Instance.OpenShop();
    }

    public void ShowInAppReview() => ScreenServices.Current.ads.ReviewRequest();

    /// <summary>The rectangle ad at every round end, then a review on its turn, else an interstitial on its own.</summary>
    public void ShowEndOfRoundPrompts()
    {
        var (ads, remote) = ScreenServices.Current;
        ads.ShowMREC();
        var rounds = SessionCounters.roundsStarted;
        if (SessionCounters.IsDue(rounds, remote.numToShowReview)) ShowInAppReview();
        else if (SessionCounters.IsDue(rounds, remote.gameplayToShowInterAd)) ads.ShowInterstitial(null);
    }
}
