/*
 * Loads the level table through the real resource path and compares it with
 * PlayerLevelTable.Default, so that the shipped file and the table in code cannot drift apart
 * unnoticed.
 */
using Project.Game;

namespace BlockPuzzle.Game.Tests.Core;

public class PlayerLevelResourceTests
{
    [Fact]
    public void The_game_data_reads_the_shipped_player_level_table_at_start_up()
    {
        using var host = new GameTestHost();
        var gameData = new BlockPuzzle.Engine.GameObject(host.Context, "GameData").AddComponent<Data.GameData>();
        // Assigned before the first step, in time for the start-up load.
        gameData.levelAssetBundle = new ResourceTextReference(host.Context, PlayerLevelTable.ResourcePath);
        host.Step(5);

        var table = gameData.LevelDataConfig!;
        var expected = PlayerLevelTable.Default();
        Assert.Equal(expected.levelData.Select(l => (l.level, l.min_exp, l.max_exp)), table.levelData.Select(l => (l.level, l.min_exp, l.max_exp)));
        Assert.False(host.LogRecorder.Contains("can not load"));
    }
}
