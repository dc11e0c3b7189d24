/*
 * Paints one wood figure at a time into a level grid, with sizes and positions drawn at random. A
 * caller takes a painter from the table, checks its name against the symmetry with Suits, and runs
 * it; SmallBlock stands outside the table and is called directly. Painters compute only some of
 * the cells and let PaintWood spread each through a symmetry, so loops often stop at the middle,
 * index 4. Indices run from 0 to 9, k mirrors to 9 - k, and the bounds count on Range leaving out
 * its upper limit. No state is kept here, but the order of the draws decides the figure, so
 * reordering them changes what a given random sequence yields.
 */
using BlockPuzzle.Engine.Platform;

namespace LevelGen;

/// <summary>
/// The wooden figures a layout is drawn from. Each paints one recognisable figure through the
/// layout's symmetry; figures that are symmetric in every way paint with the full symmetry.
/// </summary>
public static class WoodMotifs
{
    /// <summary>
    /// One signature serves the whole table, so figures painted with Symmetry.Full take the
    /// symmetry argument and ignore it.
    /// </summary>
    public delegate void Painter(LevelGrid grid, RepeatableRandom random, Symmetry symmetry);

    /// <summary>
    /// Suits compares against the name "checker", so renaming that entry would let it through under
    /// every symmetry.
    /// </summary>
    public static readonly (string Name, Painter Paint)[] All =
    {
        ("frame", Frame),
        ("pillars", Pillars),
        ("bars", Bars),
        ("cross", Cross),
        ("diamond", Diamond),
        ("checker", Checker),
        ("corners", Corners),
        ("stairs", Stairs),
        ("dots", Dots),
        ("teeth", Teeth),
    };

    /// <summary>The checkerboard keeps its look only under symmetries that keep a cell's colour.</summary>
    public static bool Suits(string name, Symmetry symmetry) =>
        name != "checker" || symmetry is Symmetry.Turn180 or Symmetry.Diagonal;

    // A square ring, opened in the middle, dotted or reduced to its corners.
    private static void Frame(LevelGrid grid, RepeatableRandom random, Symmetry symmetry)
    {
        var inset = random.Range(1, 4);
        var style = random.Next(3);
        // Only the stretch from a corner to the middle is walked; the full symmetry supplies the
        // other sides. With inset 2, style 0 keeps k = 2 and 3, which gives columns 2, 3, 6 and 7
        // on row 2 and leaves the middle open; style 1 keeps 2 and 4. With inset 3, style 0 leaves
        // just the corners, while style 2 reaches k = 4 and closes the ring.
        for (var k = inset; k <= 4; k++)
        {
            var keep = style switch
            {
                0 => k < 4,
                1 => (k - inset) % 2 == 0,
                _ => k <= inset + 1,
            };
            if (keep)
                grid.PaintWood(inset, k, Symmetry.Full);
        }
    }

    private static void Pillars(LevelGrid grid, RepeatableRandom random, Symmetry symmetry) => Bar(grid, random, symmetry, upright: true);

    private static void Bars(LevelGrid grid, RepeatableRandom random, Symmetry symmetry) => Bar(grid, random, symmetry, upright: false);

    private static void Bar(LevelGrid grid, RepeatableRandom random, Symmetry symmetry, bool upright)
    {
        var line = random.Range(0, 5);
        var from = random.Range(0, 5);
        // The end lies past the start and no further than its mirror, 9 - from, so a bar has at
        // least two cells: from = 4 always gives to = 5.
        var to = random.Range(from + 1, 10 - from);
        for (var k = from; k <= to; k++)
        {
            if (upright)
                grid.PaintWood(k, line, symmetry);
            else
                grid.PaintWood(line, k, symmetry);
        }
    }

    // Thick arms towards the centre; the centre itself stays open so the middle lines can close.
    private static void Cross(LevelGrid grid, RepeatableRandom random, Symmetry symmetry)
    {
        var from = random.Range(0, 3);
        // The end stops at 3, so index 4 is never painted and the central two by two stays open.
        // Row 4 mirrors to row 5, which makes the arms two cells thick.
        var to = random.Range(from, 4);
        for (var k = from; k <= to; k++)
            grid.PaintWood(4, k, Symmetry.Full);
    }

    private static void Diamond(LevelGrid grid, RepeatableRandom random, Symmetry symmetry)
    {
        var size = 2 * random.Range(3, 7);
        var dotted = random.Chance(0.4);
        for (var row = 0; row < LevelGrid.Size; row++)
        {
            for (var column = 0; column < LevelGrid.Size; column++)
            {
                // Doubling the coordinates keeps the centre, which lies between cells 4 and 5, in
                // whole numbers. Both terms are odd, so the sum is even and size must be even too:
                // for size 6, row 4 gives 1 and needs 5 from the column, which is column 2 or 7.
                var distance = Math.Abs(2 * row - 9) + Math.Abs(2 * column - 9);
                if (distance == size && (!dotted || row % 2 == 0))
                    grid.PaintWood(row, column, Symmetry.Full);
            }
        }
    }

    private static void Checker(LevelGrid grid, RepeatableRandom random, Symmetry symmetry)
    {
        var inset = random.Range(2, 4);
        for (var row = inset; row <= 9 - inset; row++)
        {
            for (var column = inset; column <= 9 - inset; column++)
            {
                // A half turn changes the sum to 18 minus itself and a diagonal swap leaves it
                // alone, so parity holds. A single mirror turns column into 9 - column, flips the
                // parity and would fill the gaps.
                if ((row + column) % 2 == 0)
                    grid.PaintWood(row, column, symmetry);
            }
        }
    }

    private static void Corners(LevelGrid grid, RepeatableRandom random, Symmetry symmetry)
    {
        var inset = random.Range(0, 2);
        // The longest arm from inset 1 covers 1 to 4 and meets its mirror at 5, closing a full
        // ring.
        var arm = random.Range(2, 5);
        for (var k = 0; k < arm; k++)
        {
            grid.PaintWood(inset, inset + k, Symmetry.Full);
            grid.PaintWood(inset + k, inset, Symmetry.Full);
        }
    }

    private static void Stairs(LevelGrid grid, RepeatableRandom random, Symmetry symmetry)
    {
        // The largest draws, offset 4 with 6 steps, end at (5, 9) and (6, 9), so the stairs just
        // fit; raising either limit would run off the board.
        var offset = random.Range(1, 5);
        var steps = random.Range(3, 7);
        for (var k = 0; k < steps; k++)
        {
            grid.PaintWood(k, k + offset, symmetry);
            grid.PaintWood(k + 1, k + offset, symmetry);
        }
    }

    // A lattice of single blocks, whole or thinned orbit by orbit.
    private static void Dots(LevelGrid grid, RepeatableRandom random, Symmetry symmetry)
    {
        // Both lists map onto themselves under k to 9 - k, so mirroring adds no cells off the
        // lattice.
        var lattice = random.Chance(0.5) ? new[] { 1, 4, 5, 8 } : new[] { 0, 3, 6, 9 };
        var thin = random.Chance(0.5);
        foreach (var row in lattice)
        {
            foreach (var column in lattice)
            {
                if (!thin || (row + column) % 3 == 0)
                    grid.PaintWood(row, column, Symmetry.Full);
            }
        }
    }

    private static void Teeth(LevelGrid grid, RepeatableRandom random, Symmetry symmetry)
    {
        var depth = random.Range(1, 3);
        var start = random.Range(0, 2);
        for (var column = start; column < 5; column += 2)
        {
            for (var row = 0; row < depth; row++)
                grid.PaintWood(row, column, symmetry);
        }
    }

    /// <summary>A small block (domino, square or bar) somewhere on the board, used to top wood up.</summary>
    public static void SmallBlock(LevelGrid grid, RepeatableRandom random, Symmetry symmetry)
    {
        var (height, width) = random.Pick(new[] { (1, 2), (2, 1), (2, 2), (1, 3), (3, 1) });
        // The last allowed top is Size - height, which keeps the whole block on the board before
        // symmetry is applied.
        var top = random.Range(0, LevelGrid.Size - height + 1);
        var left = random.Range(0, LevelGrid.Size - width + 1);
        for (var r = top; r < top + height; r++)
        {
            for (var c = left; c < left + width; c++)
                grid.PaintWood(r, c, symmetry);
        }
    }
}
