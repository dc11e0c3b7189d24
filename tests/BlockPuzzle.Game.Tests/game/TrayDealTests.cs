using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

/// <summary>How one tray slot is dealt from the bag, on a table of three rows in groups A, B and C.</summary>
public class TrayDealTests
{
    private static readonly List<BlockDataEntity> Rows = new()
    {
        new BlockDataEntity { block_id = 1, path = "one", probability = 1, block_group = "A" },
        new BlockDataEntity { block_id = 2, path = "two", probability = 1, block_group = "B" },
        new BlockDataEntity { block_id = 3, path = "three", probability = 1, block_group = "C" },
    };

    [Theory]
    // bag, group held by a lower slot, ids that fit, draws allowed, id dealt, ids put back, ids left in the bag
    [InlineData("1,2", "", "1,2,3", 64, 1, "", "2")]
    [InlineData("9,2", "", "1,2,3", 64, 2, "", "")]
    [InlineData("1,2", "A", "1,2,3", 64, 2, "", "")]
    [InlineData("1,1,1,2", "A", "1,2,3", 4, 1, "", "2")]
    [InlineData("1,3,2", "", "2", 64, 2, "1,3", "")]
    [InlineData("1,3,2", "", "2", 2, 3, "1", "2")]
    public void A_slot_takes_the_first_drawn_shape_that_neither_clashes_nor_misses_the_board(
        string bag, string heldGroup, string fitting, int maxDraws, int dealt, string putBack, string left)
    {
        var ids = Ids(bag);
        var fits = Ids(fitting);
        var discarded = new List<int>();

        var shape = TrayDeal.DealSlot(ids, () => { }, Rows, maxDraws,
            entry => entry.block_group == heldGroup, entry => entry, entry => fits.Contains(entry.block_id), entry => discarded.Add(entry.block_id));

        Assert.Equal(dealt, shape?.block_id);
        Assert.Equal(Ids(putBack), discarded);
        Assert.Equal(Ids(left), ids);
    }

    [Theory]
    [InlineData("2", 2)]
    [InlineData("", null)]
    public void An_empty_bag_is_filled_again_once_and_a_bag_that_stays_empty_deals_nothing(string refill, int? dealt)
    {
        var bag = new List<int>();
        var refills = 0;

        var shape = TrayDeal.DealSlot(bag, () => { refills++; bag.AddRange(Ids(refill)); }, Rows, 64,
            _ => false, entry => entry, _ => true, _ => { });

        Assert.Equal(dealt, shape?.block_id);
        Assert.Equal(1, refills);
    }

    private static List<int> Ids(string text) =>
        text.Length == 0 ? new List<int>() : text.Split(',').Select(int.Parse).ToList();
}
