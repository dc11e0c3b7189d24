using BlockPuzzle.Engine;
using BlockPuzzle.Game.Tests.Ui.Screens;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Levels;

/// <summary>A level whose file cannot be played: back where it was chosen, with a notice, and the file and reason in the log.</summary>
[Collection("screens")]
public class UnreadableLevelTests
{
    [Theory]
    [InlineData(GameType.Normal, "LevelMode")]
    [InlineData(GameType.Daily, "DailyMode")]
    public void The_player_goes_back_where_the_level_was_chosen_and_is_told(GameType mode, string back)
    {
        using var flow = GameTestHost.Flow();
        flow.Start("Main Menu");
        PlayContext.GameType = mode;
        PlayContext.Difficulty = LevelDifficulty.Easy;
        PlayContext.LevelId = 101;   // no such file

        flow.Start(GameTestHost.PlayScene);
        flow.WaitForScene(back, 300);
        flow.Host.StepSeconds(1.5f);

        var notice = flow.Context.Scenes.FindActiveByName("Level Unreadable");
        Assert.NotNull(notice);
        Assert.Equal("This level could not be opened.", notice!.transform.Find("Message")!.GetComponentInChildren<Text>()!.text);
        if (mode == GameType.Normal) Assert.True(AnimationLevelMap.Instance.OnLevelMap);
        Assert.Contains(flow.Host.LogRecorder.Lines, line => line.message.Contains("LevelData/Level/Mode 1/101") && line.message.Contains("no level file"));
        // Named once: the file looked for is the same file looked for again.
        Assert.Single(flow.Host.LogRecorder.Lines.SelectMany(line => line.message.Split("LevelData/Level/Mode 1/101").Skip(1)));

        flow.Click("Ok", 0.3f);
        Assert.Null(flow.Context.Scenes.FindActiveByName("Level Unreadable"));
    }
}
