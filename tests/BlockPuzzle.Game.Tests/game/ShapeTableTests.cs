/*
 * Checks the default shape table against the catalogue and against its own rules. Rows refer to
 * templates by id and path and name their kind as text in block_group; the leading CoreRowCount
 * rows form the default bag, so row order matters. The score bands must start at 0 and join up.
 */
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

public class ShapeTableTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets a table from its own Create
    /// call.
    /// </summary>
    private readonly ShapeData table = ShapeTable.Create();

    [Fact]
    public void EveryTemplateHasOneRowInItsKindsGroup()
    {
        foreach (var template in ShapeCatalogue.Templates)
        {
            var rows = table.BlockProbability.Where(r => r.block_id == template.ShapeID).ToList();
            var row = Assert.Single(rows);
            Assert.Equal(template.Path, row.path);
            Assert.Equal(template.TypeId.ToString(), row.block_group);
        }
    }

    [Fact]
    public void TheDefaultBagDrawsFromRealShapesAndHoldsTheHardestDifficultysShape()
    {
        var core = table.BlockProbability.Take(ShapeTable.CoreRowCount).ToList();

        // Take returns fewer rows without complaint when the table is short, so the count is
        // checked first.
        Assert.Equal(ShapeTable.CoreRowCount, core.Count);
        Assert.All(core, row => Assert.True(row.probability > 0, $"{row.path} is never drawn"));
        Assert.All(core, row => Assert.NotNull(ShapeCatalogue.FindByPath(row.path)));
        Assert.Contains(core, row => row.block_id == ShapeCatalogue.NightmareOnlyShapeId);
        // Slot 1 and 2 redraw on a group clash, so the bag needs several groups.
        Assert.True(core.Select(r => r.block_group).Distinct().Count() >= 3);
    }

    [Fact]
    public void TheCoinTemplateIsRegisteredButNeverDrawn()
    {
        var coin = Assert.Single(table.BlockProbability, r => r.path == ShapeTable.CoinTemplatePath);

        Assert.Equal(0, coin.probability);
        // Two things keep the coin out of the default bag: a weight of 0 and a place behind the
        // core rows.
        Assert.True(table.BlockProbability.IndexOf(coin) >= ShapeTable.CoreRowCount);
        Assert.False(Enum.TryParse<ShapeTypeId>(coin.block_group, out _));
    }

    [Fact]
    public void ScoreBandsRiseWithoutGapsOrOverlaps()
    {
        var bands = table.LimitIndex;

        Assert.NotEmpty(bands);
        Assert.Equal(0, bands[0].min_Point);
        Assert.All(bands, b => Assert.True(b.min_Point <= b.max_Point));
        // Starts at 1 because each band is compared with the one before it: a band ending at 99
        // must be followed by one starting at 100.
        for (var i = 1; i < bands.Count; i++)
        {
            Assert.True(bands[i].limit_ID > bands[i - 1].limit_ID);
            Assert.Equal(bands[i - 1].max_Point + 1, bands[i].min_Point);
        }
    }

    [Fact]
    public void EachCallGivesItsOwnCopy()
    {
        // Changes a row object as well as a list, so a Create that made new lists around shared
        // rows would still be caught.
        table.BlockProbability[0].probability = 0;
        table.LimitIndex.Clear();

        var fresh = ShapeTable.Create();

        Assert.True(fresh.BlockProbability[0].probability > 0);
        Assert.NotEmpty(fresh.LimitIndex);
    }
}
