namespace Project.Game;

/// <summary>Slides between the mode panel and the level map of the chosen difficulty, swapping titles and back buttons.</summary>
public class AnimationLevelMap : Orv.Utils.Singleton<AnimationLevelMap>
{
    public const float SlideSeconds = 0.5f;

    public RectTransform? levelMode;
    public RectTransform? levelMap;
    public ModeTitle? modeTitle;
    public Graphic? imgModeName;
    public Graphic? imgLevelMapName;
    public GameObject? btnCheatUnlockLevelMap;
    public GameObject? btnBackMenuScene;
    public GameObject? btnBackModeScene;
    /// <summary>Developer mode, as the log switch stood when the map started: it shows the unlock button.</summary>
    public bool debugLogEnabled;

    private float slideDistance;

    /// <summary>True while the level map, not the mode panel, is the panel shown.</summary>
    public bool OnLevelMap => Wired(btnBackModeScene).activeSelf;

    protected override void Start()
    {
        base.Start();
        debugLogEnabled = Context.Log.LogEnabled;
        Wired(btnBackMenuScene).SetActive(true);
        Wired(btnBackModeScene).SetActive(false);
        HideCheatButton();
        Wired(imgLevelMapName).DOFade(0f, 0f);
        Wired(imgModeName).DOFade(1f, 0f);
        ComputeSlideDistance();
        var canvas = GlobalCanvasManager.Instance;
        canvas.TurnTo(null, null, Wired(levelMode), 0f, SlideSeconds);
        canvas.TurnTo(null, null, Wired(levelMap), slideDistance, SlideSeconds);
        // Back from a level that could not be played: its map again, with the notice over it.
        if (LevelUnreadableNotice.ShowIfPending(Context)) AnimationMoveToLevelMapScene();
    }

    public void AnimationMoveToLevelMapScene()
    {
        Wired(modeTitle).CheckLocalization();
        GameEventBus.Raise(GameEventId.SetupUILevelButton);
        AfterClick(SlideToLevelMap);
    }

    public void AnimationMoveToModeScene()
    {
        Wired(modeTitle).CheckLocalization();
        Wired(imgLevelMapName).DOFade(0f, SlideSeconds);
        Wired(imgModeName).DOFade(1f, SlideSeconds);
        HideCheatButton();
        Wired(btnBackMenuScene).SetActive(true);
        Wired(btnBackModeScene).SetActive(false);
        AfterClick(SlideToModePanel);
    }

    private void SlideToLevelMap()
    {
        var canvas = GlobalCanvasManager.Instance;
        canvas.TurnTo(null, null, Wired(levelMode), -slideDistance, SlideSeconds);
        canvas.TurnTo(ShowLevelMapTitle, ShowCheatButton, Wired(levelMap), 0f, SlideSeconds);
        Wired(levelMap).localScale = new Vector3(1.2f, 1.2f, 1f);
        canvas.ScaleTo(Wired(levelMap), Vector2.One, SlideSeconds);
    }

    private void SlideToModePanel()
    {
        var canvas = GlobalCanvasManager.Instance;
        canvas.TurnTo(null, null, Wired(levelMode), 0f, SlideSeconds);
        canvas.TurnTo(null, null, Wired(levelMap), slideDistance, SlideSeconds);
        canvas.ScaleTo(Wired(levelMap), new Vector2(1.2f, 1.2f), SlideSeconds);
    }

    private void ShowLevelMapTitle()
    {
        Wired(imgLevelMapName).DOFade(1f, SlideSeconds);
        Wired(imgModeName).DOFade(0f, SlideSeconds);
        Wired(btnBackMenuScene).SetActive(false);
        Wired(btnBackModeScene).SetActive(true);
    }

    private void ShowCheatButton() => Wired(btnCheatUnlockLevelMap).SetActive(debugLogEnabled);

    private void HideCheatButton() => Wired(btnCheatUnlockLevelMap).SetActive(false);

    // The map slides by its own width, or the screen's when the map is narrower.
    private void ComputeSlideDistance()
    {
        var screenWidth = Context.ScreenSize.X;
        slideDistance = Wired(levelMap).sizeDelta.X > screenWidth ? Wired(levelMap).sizeDelta.X : screenWidth;
    }

    private static void AfterClick(Action action)
    {
        if (AudioController.Instance is { } audio && IsAlive(audio))
            audio.PlaySound(SoundName.ClickButton, AudioController.EffectVolume).OnComplete(action);
        else action();
    }
}
