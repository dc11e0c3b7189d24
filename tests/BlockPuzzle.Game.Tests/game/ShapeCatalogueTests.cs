/*
 * Checks the catalogue of shape kinds and their templates by running over every enum value and
 * every template. A kind groups its orientations, and each orientation is a template with its own
 * id, path and cells. The tests tie these together through rotation, Next and the lookups by id
 * and path, all on static members without a game host.
 */
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

public class ShapeCatalogueTests
{
    /// <summary>
    /// Feeds every enum value to the theories, so a new kind is checked without editing them.
    /// </summary>
    public static TheoryData<ShapeTypeId> Kinds() => new(Enum.GetValues<ShapeTypeId>());

    // The names are stored in the shape table as group texts, so their numbers must not drift.
    [Theory]
    [InlineData("shape1", 0)]
    [InlineData("shape2_2", 2)]
    [InlineData("shape4_7", 12)]
    [InlineData("shape5_3", 15)]
    [InlineData("shape5_16", 28)]
    [InlineData("shape6_1", 29)]
    [InlineData("shape7_2", 32)]
    [InlineData("shape9", 33)]
    public void KindNamesKeepTheirNumbers(string name, int value)
    {
        // shape9 is 33, so a kind appended after it would pass the value checks; the count of 34
        // catches it.
        Assert.Equal(34, Enum.GetValues<ShapeTypeId>().Length);
        Assert.Equal(value, (int)Enum.Parse<ShapeTypeId>(name));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindRotatesThroughDistinctQuarterTurnsBackToItsStart(ShapeTypeId type)
    {
        var kind = ShapeCatalogue.KindOf(type);
        var orientations = kind.Orientations;

        Assert.Equal(type, kind.TypeId);
        // Quarter turns come back to the start after 1, 2 or 4 steps, depending on symmetry, so
        // three orientations cannot be right.
        Assert.Contains(orientations.Count, new[] { 1, 2, 4 });
        for (var i = 0; i < orientations.Count; i++)
        {
            // The modulo wraps the last orientation to the first: with four, index 3 is followed
            // by 0. A kind with one orientation must rotate onto itself.
            var next = orientations[(i + 1) % orientations.Count];
            Assert.Equal(next.Blocks, ShapeGeometry.RotateClockwise(orientations[i].Blocks));
            Assert.Same(next, kind.Next(orientations[i]));
            Assert.Equal(kind.BlockCount, orientations[i].Blocks.Count);
            Assert.Equal(type, orientations[i].TypeId);
            Assert.Equal(i, orientations[i].OrientationIndex);
        }
        // Joining the cells into text lets Distinct compare orientations by content.
        Assert.Equal(orientations.Count, orientations.Select(o => string.Join(" ", o.Blocks)).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void BlocksAreNormalisedWithTheTopLeftBlockFirst(ShapeTypeId type)
    {
        foreach (var template in ShapeCatalogue.KindOf(type).Orientations)
        {
            var blocks = template.Blocks;
            Assert.Equal(0, blocks.Min(b => b.rowID));
            Assert.Equal(0, blocks.Min(b => b.columnID));
            Assert.Equal(blocks.Count, blocks.Distinct().Count());
            // Row, then column order puts the leftmost cell of the top row first; that cell need
            // not be in column 0.
            Assert.Equal(blocks.OrderBy(b => b.rowID).ThenBy(b => b.columnID), blocks);
            Assert.Equal(template.RowCount, blocks.Max(b => b.rowID) + 1);
            Assert.Equal(template.ColumnCount, blocks.Max(b => b.columnID) + 1);
        }
    }

    [Fact]
    public void TemplatesHaveUniqueIdsAndPoolableNames()
    {
        var templates = ShapeCatalogue.Templates;

        Assert.Equal(templates.Count, templates.Select(t => t.ShapeID).Distinct().Count());
        Assert.Equal(templates.Count, templates.Select(t => t.Path).Distinct().Count());
        // Pooled copies get a "(...)" suffix that is cut off again to find the template.
        Assert.All(templates, t => Assert.DoesNotContain('(', t.Path));
        Assert.All(templates, t => Assert.DoesNotContain('/', t.Path));
        Assert.All(templates, t => Assert.Same(t, ShapeCatalogue.FindById(t.ShapeID)));
        Assert.All(templates, t => Assert.Same(t, ShapeCatalogue.FindByPath(t.Path)));
        // The coin row has an id in the shape table, but it must not resolve to a catalogue shape.
        Assert.Null(ShapeCatalogue.FindById(ShapeTable.CoinRowId));
    }

    [Fact]
    public void TheHardestDifficultysShapeIsTheFullSquare()
    {
        var square = ShapeCatalogue.FindById(ShapeCatalogue.NightmareOnlyShapeId);

        Assert.NotNull(square);
        Assert.Equal(ShapeTypeId.shape9, square.TypeId);
        Assert.Equal(9, square.Blocks.Count);
    }

    [Fact]
    public void NonRotatingIdsAreExactlyTheKindsWithOneOrientation()
    {
        // The comparison below is ordered, so the ids must also follow the order of Kinds.
        var expected = ShapeCatalogue.Kinds.Where(k => k.Orientations.Count == 1).Select(k => k.Orientations[0].ShapeID);

        Assert.Equal(expected, ShapeCatalogue.NonRotatingShapeIds);
        Assert.Equal(new[] { ShapeTypeId.shape1, ShapeTypeId.shape4_2, ShapeTypeId.shape5_9, ShapeTypeId.shape9 },
            ShapeCatalogue.NonRotatingShapeIds.Select(id => ShapeCatalogue.FindById(id)!.TypeId));
    }
}
