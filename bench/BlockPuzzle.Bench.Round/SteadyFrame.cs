using BlockPuzzle.Game.Testing;

namespace BlockPuzzle.Bench.Round;

/// <summary>Bytes the play scene allocates per frame once the tray is dealt and nothing moves.</summary>
public static class SteadyFrame
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 600;

    public static void Report()
    {
        using var driver = new RoundDriver();
        driver.Host.Step(WarmFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        driver.Host.Step(MeasuredFrames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"Steady frame: {bytes / (double)MeasuredFrames:0.0} bytes allocated per frame over {MeasuredFrames} frames");
    }
}
