namespace Project.Game;

/// <summary>Slides between the mode panel and the level map of the chosen difficulty, swapping titles and back buttons.</summary>
public class AnimationLevelMap : Orv.Utils.Singleton<AnimationLevelMap>
{
    public const float SlideSeconds = 0.5f;

    public RectTransform levelMode = null!;
    public RectTransform levelMap = null!;
    public ModeTitle modeTitle = null!;
    public Graphic imgModeName = null!;
    public Graphic imgLevelMapName = null!;
    public GameObject btnCheatUnlockLevelMap = null!;
    public GameObject btnBackMenuScene = null!;
    public GameObject btnBackModeScene = null!;
    /// <summary>Scene value: developer builds show the unlock button.</summary>
    public bool debugLogEnabled;

    private float slideDistance;

    /// <summary>True while the level map, not the mode panel, is the panel shown.</summary>
    public bool OnLevelMap => btnBackModeScene.activeSelf;

    protected override void Start()
    {
        base.Start();
        btnBackMenuScene.SetActive(true);
        btnBackModeScene.SetActive(false);
        HideCheatButton();
        imgLevelMapName.DOFade(0f, 0f);
        imgModeName.DOFade(1f, 0f);
        ComputeSlideDistance();
        var canvas = GlobalCanvasManager.Instance;
        canvas.TurnTo(null, null, levelMode, 0f, SlideSeconds);
        canvas.TurnTo(null, null, levelMap, slideDistance, SlideSeconds);
    }

    public void AnimationMoveToLevelMapScene()
    {
        modeTitle.CheckLocalization();
        GameEventBus.Raise(GameEventId.SetupUILevelButton);
        AfterClick(SlideToLevelMap);
    }

    public void AnimationMoveToModeScene()
    {
        modeTitle.CheckLocalization();
        imgLevelMapName.DOFade(0f, SlideSeconds);
        imgModeName.DOFade(1f, SlideSeconds);
        HideCheatButton();
        btnBackMenuScene.SetActive(true);
        btnBackModeScene.SetActive(false);
        AfterClick(SlideToModePanel);
    }

    private void SlideToLevelMap()
    {
        var canvas = GlobalCanvasManager.Instance;
        canvas.TurnTo(null, null, levelMode, -slideDistance, SlideSeconds);
        canvas.TurnTo(ShowLevelMapTitle, ShowCheatButton, levelMap, 0f, SlideSeconds);
        levelMap.localScale = new Vector3(1.2f, 1.2f, 1f);
        canvas.ScaleTo(levelMap, Vector2.One, SlideSeconds);
    }

    private void SlideToModePanel()
    {
        var canvas = GlobalCanvasManager.Instance;
        canvas.TurnTo(null, null, levelMode, 0f, SlideSeconds);
        canvas.TurnTo(null, null, levelMap, slideDistance, SlideSeconds);
        canvas.ScaleTo(levelMap, new Vector2(1.2f, 1.2f), SlideSeconds);
    }

    private void ShowLevelMapTitle()
    {
        imgLevelMapName.DOFade(1f, SlideSeconds);
        imgModeName.DOFade(0f, SlideSeconds);
        btnBackMenuScene.SetActive(false);
        btnBackModeScene.SetActive(true);
    }

    private void ShowCheatButton() => btnCheatUnlockLevelMap.SetActive(debugLogEnabled);

    private void HideCheatButton() => btnCheatUnlockLevelMap.SetActive(false);

    // The map slides by its own width, or the screen's when the map is narrower.
    private void ComputeSlideDistance()
    {
        var screenWidth = Context.ScreenSize.X;
        slideDistance = levelMap.sizeDelta.X > screenWidth ? levelMap.sizeDelta.X : screenWidth;
    }

    private static void AfterClick(Action action)
    {
        if (AudioController.Instance is { } audio && IsAlive(audio))
            audio.PlaySound(SoundName.ClickButton, AudioController.EffectVolume).OnComplete(action);
        else action();
    }
}
