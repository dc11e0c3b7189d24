/*
 * Checks the weighted bag that shape ids are drawn from: its filling, its shuffle, the limit on
 * table rows, and the way back from an id to its row. Fill works on the caller's list, and seeded
 * randomness keeps the results repeatable.
 */
using BlockPuzzle.Engine.Platform;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

public class ShapeBagTests
{
    private static BlockDataEntity Row(int id, int weight) => new() { block_id = id, path = $"p{id}", probability = weight, block_group = "shape1" };

    [Fact]
    public void A_bag_holds_each_leading_row_as_often_as_its_weight()
    {
        var rows = new List<BlockDataEntity> { Row(1, 3), Row(2, 1), Row(3, 5) };
        var bag = new List<int> { 42 };

        // The limit of 2 leaves row 3 out despite its weight of 5, and the old 42 is gone because
        // Fill replaces the content. Sorting removes the random order before comparing.
        ShapeBag.Fill(bag, rows, 2, LevelDifficulty.Easy, new SeededRandom(7));

        Assert.Equal(new[] { 1, 1, 1, 2 }, bag.OrderBy(x => x));
    }

    [Theory]
    [InlineData(LevelDifficulty.Easy, 0)]
    [InlineData(LevelDifficulty.Expert, 0)]
    [InlineData(LevelDifficulty.Nightmare, 4)]
    public void The_hardest_difficulty_alone_draws_the_reserved_shape(LevelDifficulty difficulty, int reservedCopies)
    {
        var rows = new List<BlockDataEntity> { Row(1, 1), Row(ShapeBag.NightmareOnlyId, 4) };
        var bag = new List<int>();

        // Both rows lie within the limit of 2, so only the difficulty can keep the reserved id
        // out.
        ShapeBag.Fill(bag, rows, 2, difficulty, new SeededRandom(1));

        Assert.Equal(reservedCopies, bag.Count(id => id == ShapeBag.NightmareOnlyId));
    }

    [Fact]
    public void A_weight_of_zero_is_never_drawn()
    {
        var bag = new List<int>();
        ShapeBag.Fill(bag, new List<BlockDataEntity> { Row(1, 0), Row(2, 2) }, 2, LevelDifficulty.Easy, new SeededRandom(3));
        Assert.DoesNotContain(1, bag);
    }

    [Fact]
    public void The_shuffle_keeps_every_element()
    {
        var list = Enumerable.Range(0, 50).ToList();
        ShapeBag.Shuffle(list, new SeededRandom(11));
        Assert.Equal(Enumerable.Range(0, 50), list.OrderBy(x => x));
        Assert.NotEqual(Enumerable.Range(0, 50), list);
    }

    [Theory]
    [InlineData(25, 40, 25)]
    [InlineData(60, 40, 40)] // more rows asked than the table has
    [InlineData(0, 40, 25)]  // a bag of nothing would never deal
    [InlineData(-3, 10, 10)]
    [InlineData(5, 0, 1)]
    public void The_remote_row_count_is_kept_within_the_table(int remote, int rows, int expected)
    {
        // A count of zero or less becomes 25 and is still capped by the table, so -3 with 10 rows
        // gives 10. An empty table gives 1.
        Assert.Equal(expected, ShapeBag.ClampSpawnLimit(remote, rows));
    }

    [Fact]
    public void A_drawn_id_finds_the_first_row_that_has_it()
    {
        var rows = new List<BlockDataEntity> { Row(4, 1), Row(9, 1), Row(9, 2) };
        Assert.Equal(1, ShapeBag.RowOf(rows, 9));
        Assert.Equal(-1, ShapeBag.RowOf(rows, 5));
    }
}
