namespace Project.Game;

/// <summary>Points for one placement: a point per placed block and a bonus growing with the lines it completes.</summary>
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
