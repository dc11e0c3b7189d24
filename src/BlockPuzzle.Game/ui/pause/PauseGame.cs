/*
 * Scales the in-round options panel in and out, switching its content object only when each
 * scaling completes. Restart and Home run through ButtonClick.Then, empty the idle pool and load a
 * scene behind the shared canvas's fade, but only Restart clears the saved progress and resets the
 * stored difficulty band. The vibration state lives in DBController, and the icon is redrawn from
 * it after a flip or an opening.
 */
using System.Globalization;

namespace Project.Game;

/// <summary>
/// The options panel of a round: close, restart, home, leaderboard, customise and the vibration
/// switch; opening it paces an interstitial by the pause interval with a count of its own.
/// </summary>
public class PauseGame : ScriptComponent
{
    public const float MotionSeconds = 0.5f;

    public IEffect? scaleFx;
    public GameObject? main;
    public Image? vibraImg;
    /// <summary>
    /// Index 0 is the picture for vibration on, 1 for off; both are indexed directly, so the list
    /// needs two entries.
    /// </summary>
    public List<Sprite?> vibraSprite = new();

    public void Open()
    {
        var store = DBController.Instance;
        if (store.END_SESSION) return;
        GameConfig.pauseOpenCount++;
        var (ads, remote) = ScreenServices.Current;
        // The count is tested after its increment and goes back to 0 only when an interstitial was
        // due, so the interval restarts from that opening. The null continuation means the panel
        // opens without waiting for the advert.
        if (SessionCounters.IsDue(GameConfig.pauseOpenCount, remote.TimeToShowInterPause))
        {
            ads.ShowInterstitial(null);
            GameConfig.pauseOpenCount = 0;
        }
        ButtonClick.Play();
        Wired(scaleFx).SetDuration(MotionSeconds);
        Wired(scaleFx).Play(Vector3.One);
        Wired(scaleFx).OnComplete(() => Wired(main).SetActive(true));
        RefreshVibrationIcon();
    }

    public void Close()
    {
        GamePlay.Instance.interactCheck = true;
        Wired(scaleFx).SetDuration(MotionSeconds);
        Wired(scaleFx).Play(Vector3.Zero);
        Wired(scaleFx).OnComplete(() => Wired(main).SetActive(false));
    }

    public void Restart()
    {
        ScreenController.Instance.InterAds();
        ButtonClick.Then(RestartRound);
    }

    public void Home() => ButtonClick.Then(() =>
    {
        IdlePool.Clear(Context);
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(SplashScene.MenuScene));
    });

    public void OpenLeaderboard() => ButtonClick.Then(() => GlobalCanvasManager.Instance.OpenLeaderboard());

    public void Customize()
    {
        ButtonClick.Play();
        GlobalCanvasManager.Instance.OpenCustomize();
    }

    /// <summary>Flips vibration and stores it, as the menu's vibration button does.</summary>
    public void SettingVibrate()
    {
        var store = DBController.Instance;
        VibrationSetting.Set(store, !store.VIBRATION);
        RefreshVibrationIcon();
    }

    public void TurnOffRayBoard() => SetBoardDetection(false);

    public void TurnOnRayBoard() => SetBoardDetection(true);

    public void RefreshVibrationIcon() =>
        Wired(vibraImg).sprite = DBController.Instance.VIBRATION ? vibraSprite[0] : vibraSprite[1];

    private void RestartRound()
    {
        if (Context.Instances.Get<Data.GameData>() is { } gameData && IsAlive(gameData)) gameData.inPlayTimeCount++;
        var score = ScoreController.Instance.score;
        // Whole seconds since the round began, halves going to the even number: at 95.5 with a
        // start of 30 this is 96 - 30 = 66.
        var length = (int)MathF.Round(Time.time, MidpointRounding.ToEven) - SessionCounters.roundStartTime;
        IdlePool.Clear(Context);
        GameProgressManager.Instance.ClearProgress();
        AnalyticsEvents.DesignEvent("LEVEL_LENGTH", new KeyValuePair<string, object>[]
        {
            new("LEVEL_LENGTH", length),
            new("LEVEL_UP", DBController.Instance.USER_PROFILE.level),
            new("LEVEL_MODE", "null"),
            new("LEVEL_STATUS", "null"),
            new("LEVEL_POINT", score),
        });
        // Saved before the fade begins, so the band is already reset when the scene loads again.
        LimitBreak.Reset(DBController.Instance);
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(MainRound));
    }

    /// <summary>
    /// SettingScreen's replay loads this same scene name.
    /// </summary>
    internal const string MainRound = "MainScene";

    private void SetBoardDetection(bool on)
    {
        var cells = GamePlay.Instance.blockGrid;
        for (var i = 0; i < cells.Count; i++) cells[i].EnableDetection(on);
    }
}
