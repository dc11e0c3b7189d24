namespace Project.Game;

/// <summary>The round's pause button: opens the in-round settings screen, after an interstitial every N-th press of the run.</summary>
public class PauseButton : ScriptComponent
{
    public void OnClickButton()
    {
        Context.Log.Debug("OnClickButton");
        ButtonClick.Play();
        var presses = ++SessionCounters.pauseClicks;
        var (ads, remote) = ScreenServices.Current;
        ads.ShowMREC();
        if (SessionCounters.IsDue(presses, remote.TimeToShowInterPause))
        {
            Context.Log.Debug("pause");
            ads.ShowInterstitial(ScreenController.Instance.ShowSettingScreen);
            return;
        }
        Context.Log.Debug("pause 2");
        ScreenController.Instance.ShowSettingScreen();
    }
}
