using System.Collections;

namespace Project.Game;

/// <summary>The menu scene's buttons: play, level mode, daily mode, the shared popups and rating.</summary>
public class MainMenu : ScriptComponent
{
    public const string PlayScene = "MainScene";
    public const string LevelModeScene = "LevelMode";
    public const string DailyModeScene = "DailyMode";

    // Scene values the menu keeps for its layout; no operation reads them.
    public IEffect? scaleFx;
    public Ease openEaseFx;
    public float duration;
    public Transform? logo;
    public Transform? orgLogoPos;
    public Text? coinText;

    /// <summary>The version label, grown in by <see cref="MenuAnimation"/>.</summary>
    public Transform? versionEffect;
    /// <summary>Scene value: the https page players rate the game on.</summary>
    public string? storePageUrl;

    public void PlayGame() => AfterClick(() => Fade(PlayScene));

    public void GoToLevelMode()
    {
        Click();
        Fade(LevelModeScene);
    }

    public void GoToDailyMode()
    {
        Click();
        Fade(DailyModeScene);
    }

    public void OpenLeaderboard()
    {
        GameEventBus.RemoveAllListeners(GameEventId.RunAnotherTutorial);
        AfterClick(() => GlobalCanvasManager.Instance.OpenLeaderboard());
    }

    public void Customize() => AfterClick(() => GlobalCanvasManager.Instance.OpenCustomize());
    public void Shop() => AfterClick(() => GlobalCanvasManager.Instance.OpenShop());
    public void Setting() => AfterClick(() => GlobalCanvasManager.Instance.OpenSetting());
    public void OpenUserProfile() => AfterClick(() => GlobalCanvasManager.Instance.OpenUserProfile());
    public void OpenNoAdsShop() => AfterClick(() => GlobalCanvasManager.Instance.OpenNoAdsShop());

    // The desktop has no store app: the rate button opens the game's https page instead.
    public void Rate()
    {
        Click();
        global::Setting.PrivacyPolicy.Open(Context, storePageUrl ?? global::Setting.WebSite.Page(global::Setting.WebSite.RatePath));
    }

    public IEnumerator MenuAnimation()
    {
        yield return new WaitForSeconds(1.5f);
        yield return new WaitForSeconds(0.5f);
        versionEffect?.DOScale(Vector3.One, 0.5f).SetEase(Ease.Linear);
    }

    protected override void Start()
    {
        base.Start();
        StartCoroutine(MenuAnimation());
        // A signed-in player whose account was taken over on another device is offered to log out here.
        Login.LoginController.Instance.CheckAccessSession();
    }

    private void Fade(string scene)
    {
        // A scene missing from the build is skipped rather than thrown from the fade.
        if (Context.Scenes.IndexOf(scene) < 0)
        {
            Context.Log.Warning($"Scene '{scene}' is not in the build.");
            return;
        }
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(scene));
    }

    private static void Click() => AudioController.Instance?.PlaySound(SoundName.ClickButton, AudioController.EffectVolume);

    private static void AfterClick(Action action)
    {
        if (AudioController.Instance is { } audio && IsAlive(audio))
            audio.PlaySound(SoundName.ClickButton, AudioController.EffectVolume).OnComplete(action);
        else action();
    }
}
