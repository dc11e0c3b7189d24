/*
 * Checks where shapes fit on a board, which lines a move completes, and how rows and columns map
 * to list positions. Boards and shapes are drawn as text, with X for a filled square, and a board
 * lists its squares row by row. The fit check exists for one anchor, for a whole grid and for an
 * occupied-squares mask. The random test holds the last two against a plain square-by-square
 * search, so a change to one of them has to keep all three in agreement.
 */
using BlockPuzzle.Engine;
using Helper.Gameplay;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay;

public class BoardFitTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The bar covers its anchor column and the next one. At column 8 it takes 8 and 9 and fits; at
    /// column 9 it would need column 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(9, 8, true)]
    [InlineData(9, 9, false)] // sticks out on the right
    [InlineData(-1, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(10, 0, false)]
    public void A_bar_fits_only_where_every_landing_square_is_on_the_board(int row, int column, bool fits)
    {
        var grid = host.Board();
        var bar = host.Shape("XX");
        Assert.Equal(fits, BoardFit.CanPlaceAt(grid, 10, 10, row, column, bar, 0, 0));
    }

    /// <summary>
    /// The landing column is the anchor column minus the offset. With offset -1 the square lands at
    /// 0 + 1 = 1, which is free, although the anchor at column 0 is filled.
    /// </summary>
    [Fact]
    public void The_anchor_square_itself_is_not_tested_only_the_landing_squares()
    {
        var grid = host.Board("X.........");
        var single = host.Shape("X");
        Assert.True(BoardFit.CanPlaceAt(grid, 10, 10, 0, 0, single, 0, -1));
        Assert.False(BoardFit.CanPlaceAt(grid, 10, 10, 0, 0, single, 0, 0));
    }

    /// <summary>
    /// From anchor (0, 2), offsets (1, 1) lead to row 0 + 1 and column 2 - 1, the filled square (1,
    /// 1). Column offset 0 leads to the free square (1, 2).
    /// </summary>
    [Fact]
    public void The_column_offset_is_subtracted_and_the_row_offset_added()
    {
        var grid = host.Board("..........", ".X........");
        var single = host.Shape("X");
        Assert.False(BoardFit.CanPlaceAt(grid, 10, 10, 0, 2, single, 1, 1));
        Assert.True(BoardFit.CanPlaceAt(grid, 10, 10, 0, 2, single, 1, 0));
    }

    /// <summary>
    /// Filled and free columns alternate, so no two free squares lie side by side, while each free
    /// column is open from top to bottom for the upright pair.
    /// </summary>
    [Fact]
    public void A_crowded_board_offers_no_anchor_for_a_large_shape()
    {
        var rows = Enumerable.Repeat("X.X.X.X.X.", 10).ToArray();
        var grid = host.Board(rows);
        Assert.False(BoardFit.FitsAnywhere(grid, 10, 10, host.Shape("XX"), 0, 0));
        Assert.True(BoardFit.FitsAnywhere(grid, 10, 10, host.Shape("X", "X"), 0, 0));
    }

    [Fact]
    public void Completed_lines_come_in_the_order_the_placed_squares_first_touch_them()
    {
        var grid = host.Board();
        foreach (var square in grid)
            square.isFilled = square.rowID is 3 or 4 || square.columnID == 2;
        // Row 4 is placed before row 3, so the result must be 4, 3 and not sorted. Both squares
        // touch column 2, which may be listed just once.
        var placed = new List<Block> { grid[GridHelper.ConvertToGridIndex(4, 2, 10)], grid[GridHelper.ConvertToGridIndex(3, 2, 10)] };
        var rows = new List<int>();
        var columns = new List<int>();

        BoardFit.FindCompletedLines(grid, placed, rows, columns);

        Assert.Equal(new[] { 4, 3 }, rows);
        Assert.Equal(new[] { 2 }, columns);
    }

    /// <summary>
    /// The index is row * 10 + column, so row 2, column 3 gives 23.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 23)]
    [InlineData(9, 9, 99)]
    [InlineData(0, 0, 0)]
    public void Grid_index_and_vector_convert_both_ways(int row, int column, int index)
    {
        Assert.Equal(index, GridHelper.ConvertToGridIndex(row, column, 10));
        Assert.Equal(new GridVector(row, column), GridHelper.ConvertToGridVector(index, 10));
    }

    /// <summary>
    /// Integer division gives -1 / 10 = 0 with remainder -1, so the result is (0, -1) and not (-1,
    /// 9).
    /// </summary>
    [Fact]
    public void A_negative_index_converts_toward_zero()
    {
        Assert.Equal(new GridVector(0, -1), GridHelper.ConvertToGridVector(-1, 10));
    }

    /// <summary>
    /// Column 3 is 3, 13, 23 up to 93. A count of zero, or row 10 just past the last row, gives an
    /// empty result instead of an exception.
    /// </summary>
    [Fact]
    public void Rows_and_columns_pick_their_squares_in_order_and_bad_counts_give_none()
    {
        var grid = host.Board();
        Assert.Equal(Enumerable.Range(0, 10), GridHelper.GetRowBlocks(0, 10, grid).Select(b => grid.IndexOf(b)));
        Assert.Equal(Enumerable.Range(0, 10).Select(k => 3 + 10 * k), GridHelper.GetColumnBlocks(3, 10, 10, grid).Select(b => grid.IndexOf(b)));
        Assert.Empty(GridHelper.GetRowBlocks(0, 0, grid));
        Assert.Empty(GridHelper.GetColumnBlocks(3, 10, 0, grid));
        Assert.Empty(GridHelper.GetRowBlocks(10, 10, grid));
    }

    [Theory]
    [InlineData(1, 0.0)]
    [InlineData(2, 0.3)]
    [InlineData(3, 0.6)]
    [InlineData(4, 0.85)]
    [InlineData(5, 1.0)]
    public void The_whole_board_answer_agrees_with_the_square_by_square_one_on_random_boards(int seed, double density)
    {
        // A fixed seed makes a failing board come up again on the next run.
        var random = new Random(seed);
        var grid = host.Board();
        var blockOwner = new GameObject(host.Context, "blocks").transform;
        var disagreements = new List<string>();
        for (var board = 0; board < 60; board++)
        {
            // NextDouble is below 1, so density 0.0 gives empty boards and 1.0 completely full
            // ones.
            foreach (var square in grid) square.isFilled = random.NextDouble() < density;
            // Taken after the squares are filled and used for all 40 shapes; it has to be built
            // again for each new board.
            var occupied = BoardFit.OccupiedMask(grid);
            for (var s = 0; s < 40; s++)
            {
                // Shapes of up to nine cells inside a 5 x 5 box, anchored off their own cells as well.
                var blocks = new List<ShapeBlock>();
                var cells = 1 + random.Next(9);
                for (var c = 0; c < cells; c++)
                    blocks.Add(new ShapeBlock(blockOwner, random.Next(5), random.Next(5)));
                // The upper bound is excluded, so offsets run from -4 to 3.
                int offsetX = random.Next(-4, 4), offsetY = random.Next(-4, 4);
                // The plain search is the reference answer for the two other forms.
                var expected = BoardFit.FitsAnywhereBySquares(grid, 10, 10, blocks, offsetX, offsetY);
                var byGrid = BoardFit.FitsAnywhere(grid, 10, 10, blocks, offsetX, offsetY);
                var byMask = BoardFit.FitsAnywhere(occupied, 10, 10, blocks, offsetX, offsetY);
                if (byGrid != expected || byMask != expected)
                    disagreements.Add($"board {board} shape {s}: squares {expected}, grid {byGrid}, mask {byMask}");
            }
        }
        Assert.Empty(disagreements);
    }

    [Fact]
    public void A_board_the_mask_cannot_hold_is_answered_square_by_square()
    {
        // Twelve columns by twelve rows is more than the mask's 128 squares.
        var grid = new List<Block>();
        for (var i = 0; i < 144; i++)
        {
            var square = new GameObject(host.Context, $"square {i}").AddComponent<Block>();
            (square.rowID, square.columnID) = (i / 12, i % 12);
            // Leaves one free square, index 143 at row 11, column 11. A single block fits there,
            // but a bar of two does not.
            square.isFilled = i < 143;
            grid.Add(square);
        }
        Assert.False(BoardFit.FitsInMask(grid.Count, 12, 12));
        Assert.True(BoardFit.FitsAnywhere(grid, 12, 12, host.Shape("X"), 0, 0));
        Assert.False(BoardFit.FitsAnywhere(grid, 12, 12, host.Shape("XX"), 0, 0));
    }
}
