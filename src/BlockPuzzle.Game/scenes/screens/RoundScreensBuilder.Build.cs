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
        controller.mainScreen = BuildMainScreen(root, sprites, pauseGame);
        controller.settingScreen = BuildSettingScreen(root, sprites);
        controller.completeScreen = BuildCompleteScreen(root, sprites);
        controller.failScreen = BuildFailScreen(root, sprites);

        gamePlay.roundEnded = completed => OnRoundEnded(gamePlay, controller, completed);
        ScreenLook.Apply(root, ScreenLabelTags.RoundScreens);
        root.gameObject.AddComponent<BackKey>().onBack = () => Back(controller, pauseGame);
    }

    // The round has just paid a win and not yet moved the stored progress on: the same test finds the sum it paid.
    private static void OnRoundEnded(GamePlay gamePlay, ScreenController controller, bool completed)
    {
        if (!completed)
        {
            controller.FailScreenInit();
            return;
        }
        controller.completeScreen.ShowCoins(gamePlay.CoinsPaid);
        controller.CompleteScreenInit();
    }

    // Escape closes the level-up popup, resumes a paused round, closes the options, and pauses a running one; an ended round waits for its buttons.
    private static void Back(ScreenController controller, PauseGame options)
    {
        if (controller.completeScreen.GetComponentInChildren<LevelController>() is { IsPopupShown: true } levels)
        {
            levels.OffPopup();
            return;
        }
        if (controller.completeScreen.IsOpen || controller.failScreen.IsOpen) return;
        if (controller.settingScreen.IsShown) controller.settingScreen.ClickResumeButton();
        else if (options.main.activeSelf) options.Close();
        else if (controller.mainScreen.pauseBtn.interactable) controller.mainScreen.pauseBtn.GetComponent<PauseButton>()!.OnClickButton();
    }
}
