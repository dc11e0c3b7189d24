using BlockPuzzle.Engine;
using API.Model;
using BlockPuzzle.Game.Testing;
using Project.Game;

namespace BlockPuzzle.Bench.Round;

/// <summary>
/// Bytes per frame and frame time while the all-time board, opened from the round's options with
/// a thousand rows in it, is scrolled up and down without pause.
/// </summary>
public static class BoardScroll
{
    private const int Rows = 1000;
    // The first frames after the rows arrive lay them out and settle the screen's motions.
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 1200;

    public static void Report()
    {
        using var driver = new RoundDriver();
        var canvas = GlobalCanvasManager.Instance;
        canvas.OpenLeaderboard();
        driver.Host.StepSeconds(1.2f);
        var hub = (LeaderBoardHub)canvas.leaderBoardHub!;
        hub.OnTabClick(1);
        var tab = hub.tabs[1];
        var content = tab.scroll!.content!;
        // The rows a thousand entries leave behind, made as the pages would make them.
        for (var i = content.childCount; i < Rows; i++)
            EngineObject.Instantiate(tab.itemPrefab!, content).GetComponent<LeaderBoardItem>()!
                .Init(new ResUserRankData { rank = i + 1, best_score = 100_000 - i, display_name = "Player " + (i + 1), avatar_id = i % 8 }, false);
        var frame = 0;
        driver.Host.DeliveringInput += _ =>
        {
            // Top to bottom and back in four seconds.
            var phase = frame++ % 240 / 120f;
            tab.scroll.verticalNormalizedPosition = phase <= 1f ? 1f - phase : phase - 1f;
        };
        driver.Host.Step(WarmFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        driver.Host.Step(MeasuredFrames);
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"Leaderboard of {content.childCount} rows scrolled: {bytes / (double)MeasuredFrames:0.0} bytes allocated per frame, " +
            $"{clock.Elapsed.TotalMicroseconds / MeasuredFrames:0} microseconds per frame over {MeasuredFrames} frames");
    }
}
