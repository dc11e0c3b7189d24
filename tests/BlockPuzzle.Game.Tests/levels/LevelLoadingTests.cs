namespace BlockPuzzle.Game.Tests.Levels;

public class LevelLoadingTests
{
    private static readonly string Full = "{\"boardStatus\":[" + string.Join(",", Enumerable.Repeat(0, 98).Prepend(1).Append(2)) + "],\"id\":4}";

    [Theory]
    [InlineData(3, LevelDifficulty.Easy, 7, "LevelData/TestLevel/3/7")]
    [InlineData(3, LevelDifficulty.Master, 7, "LevelData/Level/Mode 4/7")]
    [InlineData(0, LevelDifficulty.Easy, 7, "LevelData/Level/Mode 1/7")]
    [InlineData(0, LevelDifficulty.Nightmare, 100, "LevelData/Level/Mode 6/100")]
    public void The_path_follows_the_test_switch_and_the_difficulty(int swap, LevelDifficulty difficulty, int level, string expected)
    {
        Assert.Equal(expected, LevelPaths.LoadPath(swap, difficulty, level));
    }

    [Fact]
    public void A_missing_test_level_falls_back_to_the_ordinary_file()
    {
        var files = new Dictionary<string, string> { ["LevelData/Level/Mode 1/7"] = Full };
        var level = LevelFileReader.Load(p => files.GetValueOrDefault(p), "LevelData/TestLevel/3/7", "LevelData/Level/Mode 1/7", 100, out var failure);

        Assert.Null(failure);
        Assert.Equal(BlockStatus.Wood, level!.boardStatus[0]);
        Assert.Equal(BlockStatus.Crystal, level.boardStatus[99]);
    }

    public static TheoryData<string?, string> Unreadable() => new()
    {
        { null, "no level file" },
        { "not json", "not JSON" },
        { "[0,1,2]", "boardStatus" },
        { "{\"cells\":[0]}", "boardStatus" },
        { "{\"boardStatus\":[0,0,2]}", "3 squares" },
        { "{\"boardStatus\":[" + string.Join(",", Enumerable.Repeat(0, 99)) + "]}", "99 squares" },
        { "{\"boardStatus\":[" + string.Join(",", Enumerable.Repeat(0, 101)) + "]}", "101 squares" },
        { "{\"boardStatus\":[" + string.Join(",", Enumerable.Repeat(0, 150)) + "]}", "150 squares" },
        { "{\"boardStatus\":[0,1,2,0,1", "not JSON" },   // cut short while being written
        { "{\"boardStatus\":[" + string.Join(",", Enumerable.Repeat(0, 99).Append(7)) + "]}", "square 99" },
        { "{\"boardStatus\":[" + string.Join(",", Enumerable.Repeat("\"x\"", 100)) + "]}", "square 0" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_missing_short_or_broken_file_reads_as_no_level_with_a_reason(string? text, string reason)
    {
        var level = LevelFileReader.Load(_ => text, "a", "b", 100, out var failure);
        Assert.Null(level);
        Assert.Contains(reason, failure);
    }

    [Fact]
    public void Unknown_keys_are_ignored()
    {
        var text = "{\"percent\":3,\"boardStatus\":[" + string.Join(",", Enumerable.Repeat(2, 100)) + "]}";
        var level = LevelFileReader.Parse(text, 100, out var failure);
        Assert.Null(failure);
        Assert.Equal(100, level!.boardStatus.Length);
    }

    [Fact]
    public void Every_shipped_level_file_reads()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
        string? Load(string path) => File.Exists(Path.Combine(root, path + ".json")) ? File.ReadAllText(Path.Combine(root, path + ".json")) : null;
        foreach (var difficulty in Enum.GetValues<LevelDifficulty>())
            for (var level = 1; level <= LevelProgression.LastLevel; level++)
            {
                var path = LevelPaths.LevelPath(difficulty, level);
                var data = LevelFileReader.Load(Load, path, path, 100, out var failure);
                Assert.True(data is not null, $"{path}: {failure}");
                Assert.Contains(BlockStatus.Crystal, data!.boardStatus);
            }
    }
}
