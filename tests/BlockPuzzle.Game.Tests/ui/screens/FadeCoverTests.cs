using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>The cover that fades over scene changes always ends in a screen that shows and takes presses.</summary>
[Collection("screens")]
public class FadeCoverTests
{
    public enum Action { LoadsNothing, Throws, LoadsTwiceAsked }

    [Theory]
    [InlineData(Action.LoadsNothing)]
    [InlineData(Action.Throws)]
    [InlineData(Action.LoadsTwiceAsked)]   // a second fade asked for while the first runs
    public void After_any_fade_the_cover_is_gone_and_the_screen_takes_presses(Action action)
    {
        using var flow = GameTestHost.Flow();
        flow.Start("Main Menu");
        var canvas = GlobalCanvasManager.Instance;

        switch (action)
        {
            case Action.LoadsNothing:
                canvas.TurnOnFade(() => { });
                break;
            case Action.Throws:
                canvas.TurnOnFade(() => throw new InvalidOperationException("no such screen"));
                break;
            case Action.LoadsTwiceAsked:
                canvas.TurnOnFade(() => flow.Context.Scenes.LoadScene("LevelMode"));
                flow.Host.StepSeconds(0.1f);
                canvas.TurnOnFade(() => flow.Context.Scenes.LoadScene("DailyMode"));
                break;
        }
        flow.Host.StepSeconds(2f);

        Assert.False(canvas.IsChangingScene);
        Assert.False(canvas.fadedImg!.gameObject.activeSelf);
        Assert.Equal(action == Action.LoadsTwiceAsked ? "LevelMode" : "Main Menu", flow.ActiveScene);
        // The screen under it answers again: a press opens the next screen.
        flow.Click(action == Action.LoadsTwiceAsked ? "BackToMenu" : "LevelButton");
        flow.WaitForScene(action == Action.LoadsTwiceAsked ? "Main Menu" : "LevelMode", 240);
    }
}
