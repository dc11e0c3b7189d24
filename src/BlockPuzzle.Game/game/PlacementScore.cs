namespace Project.Game;

/// <summary>
/// The game's scoring rule, the only source of points in normal play: a placement of B blocks
/// that completes L rows and columns together scores B, plus 10 for one line, 30 for two, 60 for
/// three, 100 for four, and 10 x L for five or more.
/// </summary>
public static class PlacementScore
{
    public static int PointsFor(int completedLines, int placedBlocks) => placedBlocks + completedLines switch
    {
        <= 0 => 0,
        1 => 10,
        2 => 30,
        3 => 60,
        4 => 100,
        _ => 10 * completedLines,
    };
}
