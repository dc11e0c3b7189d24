/*
 * Holds fixed wood pictures as rows of text and copies a chosen one onto a level grid. Suits tests
 * whether a picture maps onto itself under a symmetry, and Paint then writes its cells one by one
 * without applying any symmetry. Paint does not run that test, so the caller has to call Suits
 * first or the layout may lose its symmetry. Both methods index the text directly by row and
 * column up to LevelGrid.Size.
 */
namespace LevelGen;

/// <summary>
/// Whole-board pictures drawn in wood. A picture is only used with a symmetry it already has, so
/// the layout stays symmetric; the crystals are set into it afterwards.
/// </summary>
public static class WoodPictures
{
    /// <summary>
    /// Only '#' means wood; any other character counts as open. A row or picture shorter than the
    /// board would throw on indexing. Each row here reads the same backwards, so an edit on one
    /// side needs its twin on the other, or Suits will refuse left-right mirroring.
    /// </summary>
    public static readonly (string Name, string[] Rows)[] All =
    {
        ("heart", new[]
        {
            "..........",
            ".##....##.",
            "#..#..#..#",
            "#...##...#",
            "#........#",
            ".#......#.",
            "..#....#..",
            "...#..#...",
            "....##....",
            "..........",
        }),
        ("arrow", new[]
        {
            "....##....",
            "...####...",
            "..#.##.#..",
            ".#..##..#.",
            "....##....",
            "....##....",
            "....##....",
            "....##....",
            "..........",
            "..........",
        }),
        ("house", new[]
        {
            "....##....",
            "...#..#...",
            "..#....#..",
            ".#......#.",
            ".###..###.",
            ".#......#.",
            ".#..##..#.",
            ".#..##..#.",
            "..........",
            "..........",
        }),
        ("smile", new[]
        {
            "..........",
            "..##..##..",
            "..##..##..",
            "..........",
            "..........",
            ".#......#.",
            "..#....#..",
            "...####...",
            "..........",
            "..........",
        }),
        ("ring", new[]
        {
            "...####...",
            "..#....#..",
            ".#......#.",
            "#........#",
            "#........#",
            "#........#",
            "#........#",
            ".#......#.",
            "..#....#..",
            "...####...",
        }),
        ("cup", new[]
        {
            "..........",
            ".###..###.",
            ".#......#.",
            "..#....#..",
            "...#..#...",
            "....##....",
            "....##....",
            "...####...",
            "..........",
            "..........",
        }),
        ("crown", new[]
        {
            "..........",
            "..........",
            ".#..##..#.",
            ".##.##.##.",
            ".###..###.",
            ".#......#.",
            ".###..###.",
            "..........",
            "..........",
            "..........",
        }),
        ("bow", new[]
        {
            "..........",
            "..........",
            "#........#",
            "##......##",
            "###.##.###",
            "###.##.###",
            "##......##",
            "#........#",
            "..........",
            "..........",
        }),
    };

    /// <summary>True when painting the picture through the symmetry changes nothing.</summary>
    public static bool Suits(string[] rows, Symmetry symmetry)
    {
        // Checking only the wood cells is enough: if an open cell mapped onto wood, that wood
        // cell's orbit would contain the open cell and fail here. For the heart, a half turn sends
        // (1, 1) to (8, 8), which is open, so the answer is false.
        for (var r = 0; r < LevelGrid.Size; r++)
        {
            for (var c = 0; c < LevelGrid.Size; c++)
            {
                if (rows[r][c] != '#')
                    continue;
                foreach (var (ir, ic) in SymmetryOrbits.Orbit(r, c, symmetry))
                {
                    if (rows[ir][ic] != '#')
                        return false;
                }
            }
        }
        // A picture with no wood at all also ends here and suits every symmetry.
        return true;
    }

    public static void Paint(LevelGrid grid, string[] rows)
    {
        for (var r = 0; r < LevelGrid.Size; r++)
        {
            for (var c = 0; c < LevelGrid.Size; c++)
            {
                // Crystals already on the grid are kept, even where the picture has wood. Open
                // cells in the picture are skipped and not cleared, so whatever the grid held
                // there remains.
                if (rows[r][c] == '#' && grid[r, c] != CellKind.Crystal)
                    grid[r, c] = CellKind.Wood;
            }
        }
    }
}
