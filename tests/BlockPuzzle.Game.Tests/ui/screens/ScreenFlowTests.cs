/*
 * Follows the player from the splash through the menu and level map into a round, and checks which
 * modes and levels are open on the way. Every flow test drives a GameTestHost by stepping its
 * frames, and time passes only through those steps. Stored progress lives in DBController and the
 * chosen mode in PlayContext; both must be set before the scene or event that reads them. The two
 * fake or absent ads show that the splash moves on without an answer.
 */
using BlockPuzzle.Engine;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

[Collection("screens")]
public class ScreenFlowTests
{
    [Fact]
    public void Splash_leads_to_the_menu_and_the_level_map_plays_the_chosen_level()
    {
        using var flow = GameTestHost.Flow(ads: new NoScreenAds());
        // Without this the fresh stores would send the splash to the first-play tutorial instead
        // of the menu.
        flow.ReturningPlayer();
        flow.Start("Splash");
        // No ad ever becomes ready: the splash gives it 5 s, fades for 0.2 s and opens the menu.
        flow.Host.StepSeconds(4.5f);
        // Half a second short of the 5 s wait, so a splash that left early would fail here.
        Assert.Equal("Splash", flow.ActiveScene);
        flow.WaitForScene("Main Menu", 240);

        flow.Click("LevelButton");
        flow.WaitForScene("LevelMode");
        flow.Host.StepSeconds(1.2f);
        flow.Click("Easy", 1f);
        Assert.True(AnimationLevelMap.Instance.OnLevelMap);
        // Fresh progress reaches level 1 only, so the next level is on the map but cannot be
        // pressed.
        Assert.False(flow.Context.Scenes.FindActiveByName("Level 2")!.GetComponent<Button>()!.interactable);

        flow.Click("Level 1");
        flow.WaitForScene(GameTestHost.PlayScene);
        Assert.Equal(1, PlayContext.LevelId);
        Assert.Equal(LevelDifficulty.Easy, PlayContext.Difficulty);
        Assert.Equal(1, DBController.Instance.SELECTED_LV_MAP);
    }

    [Fact]
    public void A_launch_ad_that_never_closes_still_lets_the_menu_come()
    {
        var silent = new SilentLaunchAd();
        using var flow = GameTestHost.Flow(ads: silent, remote: new ScreenRemoteValues { FocusAd = true });
        flow.ReturningPlayer();
        flow.Start("Splash");
        flow.WaitForScene("Main Menu", 12 * 60);
        // Shows that the ad was really opened; otherwise the menu could have come simply because
        // no ad was tried.
        Assert.True(silent.Shown);
    }

    [Fact]
    public void A_first_start_opens_the_first_play_tutorial_and_its_end_lets_later_starts_open_the_menu()
    {
        // The same stores and folder go to both hosts, so the second start sees what the first one
        // saved.
        var stores = new Dictionary<string, BlockPuzzle.Engine.Storage.IKeyValueStore>();
        var install = Directory.CreateTempSubdirectory("first-play");
        try
        {
            StartTwice(stores, install.FullName);
        }
        finally
        {
            install.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A method of its own, so that both hosts are disposed when it returns, before the caller
    /// deletes the folder they use.
    /// </summary>
    private static void StartTwice(Dictionary<string, BlockPuzzle.Engine.Storage.IKeyValueStore> stores, string install)
    {
        using (var first = GameTestHost.Flow(stores, dataFolder: install, ads: new NoScreenAds()))
        {
            first.Start("Splash");
            first.WaitForScene(FirstPlay.SceneName, 8 * 60);
            // Skipping counts as ending the tutorial: it leads into a round, and the next start
            // goes to the menu.
            first.Click("Skip");
            first.WaitForScene(GameTestHost.PlayScene);
        }
        using var later = GameTestHost.Flow(stores, dataFolder: install, ads: new NoScreenAds());
        later.Start("Splash");
        later.WaitForScene("Main Menu", 8 * 60);
    }

    /// <summary>
    /// CURRENT_MODE is the place of the furthest mode reached, counted from 0. With 0, Easy is open
    /// and Normal locked; with 2, Normal and Advanced are open while Expert and Master stay locked.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Easy", true, "Normal", false)]
    [InlineData(2, 37, "Advanced", true, "Master", false)]
    [InlineData(2, 37, "Normal", true, "Expert", false)]
    public void Mode_buttons_follow_the_stored_progress(int mode, int level, string open, bool openState, string locked, bool lockedState)
    {
        using var flow = GameTestHost.Flow();
        flow.Start("Main Menu");
        // Set after the menu has started, when DBController is there, and before LevelMode starts
        // and reads it.
        DBController.Instance.CURRENT_MODE = mode;
        DBController.Instance.CURRENT_LEVEL = level;
        flow.Start("LevelMode");
        Assert.Equal(openState, flow.Context.Scenes.FindActiveByName(open)!.GetComponent<Button>()!.interactable);
        Assert.Equal(lockedState, flow.Context.Scenes.FindActiveByName(locked)!.GetComponent<Button>()!.interactable);
        if (mode == 2) Assert.Equal("37/100", flow.Context.Scenes.FindActiveByName("Advanced")!.GetComponentInChildren<ModeButton>()!.text!.text);
    }

    /// <summary>
    /// In the furthest mode the levels open up to CURRENT_LEVEL: 37 is open, 38 locked. In a mode
    /// already passed, such as Easy when the progress is in mode 2, all go up to 100, and a
    /// firstLocked of 0 means there is no locked level to look for.
    /// </summary>
    [Theory]
    [InlineData(2, 37, LevelDifficulty.Advanced, 37, 38)]
    [InlineData(2, 37, LevelDifficulty.Easy, 100, 0)]
    [InlineData(0, 1, LevelDifficulty.Easy, 1, 2)]
    public void Level_buttons_open_up_to_the_level_reached(int mode, int level, LevelDifficulty chosen, int lastOpen, int firstLocked)
    {
        using var flow = GameTestHost.Flow();
        flow.Start("Main Menu");
        DBController.Instance.CURRENT_MODE = mode;
        DBController.Instance.CURRENT_LEVEL = level;
        flow.Start("LevelMode");
        // The difficulty has to be in place before the event is raised, since the level buttons
        // work out their state from it then.
        PlayContext.Difficulty = chosen;
        GameEventBus.Raise(GameEventId.SetupUILevelButton);
        Assert.True(Find(flow, lastOpen).interactable);
        if (firstLocked > 0) Assert.False(Find(flow, firstLocked).interactable);
    }

    [Fact]
    public void A_second_scene_change_during_a_fade_is_dropped()
    {
        using var flow = GameTestHost.Flow();
        flow.Start("Main Menu");
        var loads = 0;
        // Subscribed after the menu is up, so its own load is not counted.
        flow.Context.Scenes.sceneLoaded += (_, _) => loads++;
        flow.Host.Pointer.ClickAt("LevelButton");
        // The click's fade to the level map is still running, so this request is dropped along
        // with its callback; the round is not loaded later either, which the single load proves.
        GlobalCanvasManager.Instance.TurnOnFade(() => flow.Context.Scenes.LoadScene(GameTestHost.PlayScene));
        flow.Host.StepSeconds(1f);
        Assert.Equal("LevelMode", flow.ActiveScene);
        Assert.Equal(1, loads);
    }

    private static Button Find(GameTestHost flow, int level) =>
        flow.Context.Scenes.FindActiveByName($"Level {level}")!.GetComponent<Button>()!;

    /// <summary>
    /// Notes that it was opened but drops onClosed, so the splash never hears of a closing. It does
    /// not define IsOpenAdUnderWay, so the interface's default answers for it, unlike an ad that
    /// reports itself on screen.
    /// </summary>
    private sealed class SilentLaunchAd : IScreenAds
    {
        public bool Shown;
        public bool IsOpenAdAvailable() => true;
        public void OpenAdFirstLauchApp(Action onClosed) => Shown = true;
        public void ShowMREC() { }
        public void HideMREC() { }
        public void ShowInterstitial(Action? continuation) => continuation?.Invoke();
        public void ReviewRequest() { }
    }
}
