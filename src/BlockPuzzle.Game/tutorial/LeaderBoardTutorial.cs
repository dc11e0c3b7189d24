using Project.Game;

namespace Tutorial;

/// <summary>
/// Points the player at the leaderboard button; when the leaderboard it opened has closed, plays
/// the profile tutorial once, unless that has been started before.
/// </summary>
public class LeaderBoardTutorial : ScreenTutorial
{
    public DBController? dbController;

    private Action<object?>? anotherListener;

    protected override ThemeReferenceId PopupText => ThemeReferenceId.T119;

    protected override TutorialId TestCase => TutorialId.TUTORIAL_SCENE;

    protected override void Start() => dbController = DBController.Instance;

    protected override void OnEnding()
    {
        if ((dbController ?? DBController.Instance).TUTORIAL_USER_PROFILE_ACTIVE) return;
        anotherListener ??= OnRunAnotherTutorial;
        GameEventBus.AddListener(GameEventId.RunAnotherTutorial, anotherListener);
    }

    private void OnRunAnotherTutorial(object? _)
    {
        // Once: a later close of the leaderboard must not start the used profile tutorial again.
        GameEventBus.RemoveListener(GameEventId.RunAnotherTutorial, anotherListener!);
        var store = dbController ?? DBController.Instance;
        store.TUTORIAL_USER_PROFILE_ACTIVE = true;
        store.Save(StoredKeys.TUTORIAL_USER_PROFILE_ACTIVE, true);
        TutorialController.Instance.PlayFromId(TutorialId.USER_PROFIFLE);
    }

    protected override void OnDestroy()
    {
        if (anotherListener is not null && GameEventBus.HasListeners(GameEventId.RunAnotherTutorial))
            GameEventBus.RemoveListener(GameEventId.RunAnotherTutorial, anotherListener);
        base.OnDestroy();
    }
}
