using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

public static partial class RoundScreensBuilder
{
    public const string CanvasName = "RoundScreens";
    public const int SortingOrder = 10;

    static partial void Build(EngineContext context, GamePlay gamePlay)
    {
        var sprites = new UiSprites(context);
        var root = Canvas(CanvasName, SortingOrder);
        var controller = root.gameObject.AddComponent<ScreenController>();
        root.gameObject.AddComponent<OpenButtonController>();

        var pauseGame = BuildOptionsPanel(root, sprites);
        var screens = new RoundScreens(BuildMainScreen(root, sprites, pauseGame), BuildSettingScreen(root, sprites),
            BuildCompleteScreen(root, sprites), BuildFailScreen(root, sprites), pauseGame);
        (controller.mainScreen, controller.settingScreen, controller.completeScreen, controller.failScreen) =
            (screens.Main, screens.Settings, screens.Complete, screens.Fail);

        gamePlay.roundEnded = completed => OnRoundEnded(gamePlay, controller, screens.Complete, completed);
        ScreenLook.Apply(root, ScreenLabelTags.RoundScreens);
        root.gameObject.AddComponent<BackKey>().onBack = () => Back(screens);
    }

    // The round has just paid a win and not yet moved the stored progress on: the same test finds the sum it paid.
    private static void OnRoundEnded(GamePlay gamePlay, ScreenController controller, CompleteScreen complete, bool completed)
    {
        if (!completed)
        {
            controller.FailScreenInit();
            return;
        }
        complete.ShowCoins(gamePlay.CoinsPaid);
        controller.CompleteScreenInit();
    }

    // Escape closes the level-up popup, resumes a paused round, closes the options, and pauses a running one; an ended round waits for its buttons.
    private static void Back(RoundScreens screens)
    {
        if (screens.Complete.GetComponentInChildren<LevelController>() is { IsPopupShown: true } levels)
        {
            levels.OffPopup();
            return;
        }
        if (screens.Complete.IsOpen || screens.Fail.IsOpen) return;
        if (screens.Settings.IsShown) screens.Settings.ClickResumeButton();
        else if (screens.Options.main is { activeSelf: true }) screens.Options.Close();
        else if (screens.Main.pauseBtn is { interactable: true } pause) pause.GetComponent<PauseButton>()!.OnClickButton();
    }

    // The screens the builder made for one round, as Escape walks them.
    private sealed record RoundScreens(MainScreen Main, SettingScreen Settings, CompleteScreen Complete, FailScreen Fail, PauseGame Options);
}
