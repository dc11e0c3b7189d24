using Project.Game;

/// <summary>
/// The daily screen: remembers the pressed day of its calendar and, on play, starts that day's
/// map in the play scene as a daily round.
/// </summary>
public class DailyMode : ScriptComponent
{
    public const string PlaySceneName = "MainScene";

    /// <summary>The map number of the chosen day; -1 when no day is chosen.</summary>
    public int LevelId;

    public RealTimeCalendar? calendar;

    /// <summary>Scene value: the frame drawn around the chosen day, when the shown month holds it.</summary>
    public GameObject? selectionFrame;

    /// <summary>Scene value: the play button, greyed while no day is chosen.</summary>
    public Button? playButton;

    private Action? loadPlayScene;

    protected override void Awake() => LevelId = DailyModeConstants.selectedDailyLevelId;

    protected override void Start()
    {
        calendar = GetComponentInChildren<RealTimeCalendar>();
        if (calendar is not null) calendar.MonthShown += ShowChoice;
        ShowChoice();
        LevelUnreadableNotice.ShowIfPending(Context);
    }

    protected override void OnDestroy()
    {
        if (calendar is not null) calendar.MonthShown -= ShowChoice;
    }

    /// <summary>A day cell was pressed.</summary>
    public void OnDatePressed(GameObject pressedCell)
    {
        SelectPressedDay(pressedCell);
        AudioController.Play(SoundName.ClickButton);
    }

    /// <summary>Back to the menu, from the home button or the back key.</summary>
    public void GoHome()
    {
        AudioController.Play(SoundName.ClickButton);
        GlobalCanvasManager.Instance.TurnOnFade(() => Context.Scenes.LoadScene(SplashScene.MenuScene));
    }

    public void OnPlayPressed()
    {
        if (LevelId == -1) return;
        StartDailyRound();
        AudioController.Play(SoundName.ClickButton);
    }

    private void SelectPressedDay(GameObject? pressedCell)
    {
        if (calendar is null || pressedCell is null) return;
        if (pressedCell.GetComponentInChildren<Text>() is not { } label) return;
        if (label.text.Length == 0)
        {
            LevelId = -1;
            ShowChoice();
            return;
        }
        var cell = calendar.lstDays.FindIndex(day => day.TxtDay?.text == label.text);
        if (cell < 0) return;
        DailyModeConstants.selectedDailyLevelId = calendar.lstDays[cell].MapId;
        DailyModeConstants.selectedDailyIndex = cell + calendar.CurrentDailyDataIndex;
        LevelId = DailyModeConstants.selectedDailyLevelId;
        Context.Log.Info("LevelId " + LevelId);
        ShowChoice();
    }

    private void StartDailyRound()
    {
        if (DBController.Instance is { } store && IsAlive(store)) store.SELECTED_LV_MAP = LevelId;
        PlayContext.LevelId = LevelId;
        PlayContext.GameType = GameType.Daily;
        loadPlayScene ??= () => Context.Scenes.LoadScene(PlaySceneName);
        GlobalCanvasManager.Instance.TurnOnFade(loadPlayScene);
    }

    // The frame sits on the chosen day while its month is shown; play waits for a chosen day.
    private void ShowChoice()
    {
        if (playButton is not null) playButton.interactable = LevelId != -1;
        if (selectionFrame is null) return;
        var cell = calendar is null || LevelId == -1 ? -1 : DailyModeConstants.selectedDailyIndex - calendar.CurrentDailyDataIndex;
        var shown = calendar is not null && cell >= 0 && cell < calendar.lstDays.Count && calendar.lstDays[cell].IsInMonth;
        selectionFrame.SetActive(shown);
        if (!shown) return;
        // On the cell's middle: a cell's own position is its top-left corner.
        var day = calendar!.lstDays[cell].objCell.transform;
        selectionFrame.transform.position = day is RectTransform rect ? rect.TransformPoint(new Vector3(rect.rect.center, 0f)) : day.position;
    }
}
