namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>Escape goes back from every screen that has a way back.</summary>
[Collection("screens")]
public class BackKeyTests
{
    [Theory]
    [InlineData("DailyMode", "Main Menu")]
    [InlineData("LevelMode", "Main Menu")]
    public void Escape_on_a_screen_goes_back(string screen, string back)
    {
        using var flow = GameTestHost.Flow();
        flow.Start("Main Menu");
        flow.Start(screen);
        flow.Host.StepSeconds(1.2f);

        flow.PressEscape();
        flow.WaitForScene(back, 240);

        Assert.Equal(back, flow.ActiveScene);
    }
}

/// <summary>Escape closes the popup on top, wherever it was opened, and leaves the screen under it as it was.</summary>
[Collection("screens")]
public class BackKeyPopupTests
{
    public static TheoryData<string, string, string, bool> Popups => new()
    {
        // scene, how the popup opens, the popup's object, whether the player has been through the tutorials
        { "Main Menu", "leaderboard", "LeaderBoardHub", true },
        { "Main Menu", "settings", "SettingHub", true },
        { "MainScene", "leaderboard", "LeaderBoardHub", true },
        { "Main Menu", "leaderboard", "LeaderBoardHub", false },
        { "Tutorial", "PauseButton", "PausedScreen", false },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void Escape_closes_the_open_popup(string scene, string opener, string popup, bool returning)
    {
        using var flow = GameTestHost.Flow();
        if (returning) flow.ReturningPlayer();
        flow.Start(scene);
        flow.Host.StepSeconds(1.2f);
        switch (opener)
        {
            case "leaderboard": Project.Game.GlobalCanvasManager.Instance.OpenLeaderboard(); break;
            case "settings": Project.Game.GlobalCanvasManager.Instance.OpenSetting(); break;
            default: flow.Host.Pointer.ClickAt(opener); break;
        }
        flow.Host.StepSeconds(1f);
        Assert.NotNull(flow.Context.Scenes.FindActiveByName(popup));

        flow.PressEscape();
        flow.Host.StepSeconds(1f);

        Assert.Null(flow.Context.Scenes.FindActiveByName(popup));
        Assert.Equal(scene, flow.ActiveScene);
    }
}
