using API.Model;
using BlockPuzzle.Engine.Json;

namespace BlockPuzzle.Game.Tests.Levels;

/// <summary>The level records as the JSON reader and writer see them.</summary>
public class LevelRecordsTests
{
    [Fact]
    public void A_reset_band_lock_is_written_open_with_an_all_zero_band()
    {
        Assert.Equal("{\"isBreak\":false,\"limitEntity\":{\"limit_ID\":0,\"limit_Index\":0,\"min_Point\":0,\"max_Point\":0}}",
            Json.ToJson(new GameLimitBreak()));
    }

    [Theory]
    [InlineData("{\"boardStatus\":[1,0,2]}")]
    [InlineData("{\"id\":4,\"percent\":50,\"targetPos\":[3],\"targetBlockNum\":1,\"boardStatus\":[1,0,2]}")]
    public void A_level_board_reads_its_cells_as_numbers_whatever_else_the_file_holds(string text)
    {
        var board = Json.FromJson<LevelData>(text)!;

        Assert.Equal(new[] { BlockStatus.Wood, BlockStatus.Empty, BlockStatus.Crystal }, board.boardStatus);
        Assert.Equal("{\"boardStatus\":[1,0,2]}", Json.ToJson(board));
    }
}
