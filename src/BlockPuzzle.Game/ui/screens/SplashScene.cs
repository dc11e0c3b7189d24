using System.Collections;

namespace Project.Game;

/// <summary>The first scene: gives the launch ad up to 5 s to be ready, shows it when allowed, then fades into the menu.</summary>
public class SplashScene : ScriptComponent
{
    public const float AdWaitSeconds = 5f;
    public const string MenuScene = "Main Menu";

    public Text? useHeadphoneTxt;
    /// <summary>Scene value: how long an open ad may keep the splash before the menu comes anyway.</summary>
    public float adCloseTimeout = AdWaitSeconds;

    private bool leaving;

    protected override void Awake()
    {
        base.Awake();
        Context.Time.targetFrameRate = 60;
    }

    protected override void Start()
    {
        base.Start();
        StartCoroutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        yield return StartCoroutine(WaitForOpenAd(AdWaitSeconds));
        var (ads, remote) = ScreenServices.Current;
        // A missing remote record reads as "no launch ad", never as a crash.
        if (ads.IsOpenAdAvailable() && remote is { FocusAd: true }) ShowFirstLaunchOpenAd(ads);
        else FadeToMainMenu();
    }

    private IEnumerator WaitForOpenAd(float second)
    {
        var ads = ScreenServices.Current.ads;
        while (!ads.IsOpenAdAvailable() && second > 0f)
        {
            second -= Context.Time.deltaTime;
            yield return null;
        }
    }

    private void ShowFirstLaunchOpenAd(IScreenAds ads)
    {
        // An ad that never answers must not keep the player on the splash; one whose notice or
        // advert is on screen is let finish, so the menu never comes up under it.
        launchAds = ads;
        guardWaited = 0f;
        Invoke(GuardLaunchAd, adCloseTimeout);
        ads.OpenAdFirstLauchApp(OnFirstLaunchAdClosed);
    }

    /// <summary>The longest the splash lets a launch ad that is still under way keep the player.</summary>
    public const float LaunchAdLimitSeconds = 30f;
    private const float GuardStepSeconds = 0.25f;

    private IScreenAds? launchAds;
    private float guardWaited;

    private void GuardLaunchAd()
    {
        guardWaited += guardWaited == 0f ? adCloseTimeout : GuardStepSeconds;
        if (launchAds is { IsOpenAdUnderWay: true } && guardWaited < LaunchAdLimitSeconds)
        {
            Invoke(GuardLaunchAd, GuardStepSeconds);
            return;
        }
        FadeToMainMenu();
    }

    private void OnFirstLaunchAdClosed() => FadeToMainMenu();

    private void FadeToMainMenu()
    {
        if (leaving) return;
        leaving = true;
        CancelInvoke();
        // A new player's first start opens the first-play tutorial instead of the menu.
        var next = FirstPlay.SceneAfterSplash(DBController.Instance, MenuScene);
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(next));
    }
}
