using System.Text.Json;

namespace BlockPuzzle.Game.Tests.Levels;

public class LevelFilesTests
{
    private const int BoardSize = 10;
    private const int Empty = 0;
    private const int Crystal = 2;

    private static readonly string LevelDataRoot = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "LevelData");

    public static TheoryData<string> LevelSets() => new()
    {
        "Level/Mode 1", "Level/Mode 2", "Level/Mode 3", "Level/Mode 4", "Level/Mode 5", "Level/Mode 6", "TestLevel/1",
    };

    [Theory]
    [MemberData(nameof(LevelSets))]
    public void EveryLevelOfTheSetIsAPlayableBoard(string set)
    {
        for (var level = 1; level <= 100; level++)
        {
            var name = $"{set}/{level}.json";
            var cells = ReadBoard(name);

            Assert.True(cells.Length == BoardSize * BoardSize, $"{name} has {cells.Length} cells");
            Assert.True(cells.All(c => c is 0 or 1 or 2), $"{name} holds a cell kind other than empty, wood or crystal");
            Assert.True(cells.Contains(Crystal), $"{name} has no crystal to clear");
            for (var i = 0; i < BoardSize; i++)
            {
                var row = Enumerable.Range(0, BoardSize).Select(c => cells[i * BoardSize + c]);
                var column = Enumerable.Range(0, BoardSize).Select(r => cells[r * BoardSize + i]);
                Assert.True(row.Contains(Empty), $"{name} starts with row {i} already full");
                Assert.True(column.Contains(Empty), $"{name} starts with column {i} already full");
            }
        }
    }

    [Fact]
    public void LaterDifficultiesAskForMoreOnAverage()
    {
        var averages = Enumerable.Range(1, 6)
            .Select(mode => Enumerable.Range(1, 100).Select(level => ReadBoard($"Level/Mode {mode}/{level}.json")))
            .Select(boards => (Crystals: boards.Average(b => b.Count(c => c == Crystal)), Filled: boards.Average(b => b.Count(c => c != Empty))))
            .ToList();

        for (var mode = 1; mode < averages.Count; mode++)
        {
            Assert.True(averages[mode].Crystals > averages[mode - 1].Crystals, $"Mode {mode + 1} has no more crystals than Mode {mode}");
            Assert.True(averages[mode].Filled > averages[mode - 1].Filled, $"Mode {mode + 1} is no more cluttered than Mode {mode}");
        }
    }

    private static int[] ReadBoard(string name)
    {
        var file = Path.Combine(LevelDataRoot, name);
        Assert.True(File.Exists(file), $"missing level file {name}");
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        var board = document.RootElement.GetProperty("boardStatus");
        return board.EnumerateArray().Select(e => e.GetInt32()).ToArray();
    }
}
