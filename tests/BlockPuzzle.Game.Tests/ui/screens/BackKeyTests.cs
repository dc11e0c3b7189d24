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
