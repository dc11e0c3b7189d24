using System.Globalization;

namespace Project.Game;

/// <summary>The menu that covers the board when the round is paused: resume, replay, or home, each replay and paced home asking for an interstitial.</summary>
public class SettingScreen : ScriptComponent
{
    public void Show() => gameObject.SetActive(true);

    /// <summary>True while the screen covers the board.</summary>
    public bool IsShown => gameObject.activeSelf;

    public void ClickResumeButton()
    {
        ButtonClick.Play();
        ScreenServices.Current.ads.HideMREC();
        gameObject.SetActive(false);
    }

    public void ClickReplayButton()
    {
        ButtonClick.Play();
        var ads = ScreenServices.Current.ads;
        ads.ShowInterstitial(null);
        ads.HideMREC();
        IdlePool.Clear(Context);
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(PauseGame.MainRound));
    }

    public void ClickHomeButton()
    {
        ButtonClick.Play();
        var (ads, remote) = ScreenServices.Current;
        ads.HideMREC();
        var presses = ++SessionCounters.homeClicks;
        if (SessionCounters.IsDue(presses, remote.interHomeAd)) ads.ShowInterstitial(null);
        IdlePool.Clear(Context);
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(SplashScene.MenuScene));
    }

    public void TrackEvent(int n) => AnalyticsEvents.DesignEvent(string.Format(CultureInfo.InvariantCulture, "SETTINGS_{0}", n));
}
