using System.Diagnostics;
using BlockPuzzle.Engine.Headless;

namespace BlockPuzzle.Bench;

/// <summary>Steps the bench screen without a window and reports the cost of one frame.</summary>
internal static class HeadlessBench
{
    public sealed record Result(int Elements, int Tweens, int Frames, double MicrosecondsPerFrame, double BytesPerFrame, int DragEvents, int Triangles);

    /// <param name="warmupSeconds">
    /// Stepped before the timing at the least: the runtime compiles hot code again, optimised, only
    /// after it has run a while, and a game's frames are those of code that has.
    /// </param>
    public static Result Run(int warmupFrames, double warmupSeconds, int frames)
    {
        using var host = new HeadlessHost(new Vector2(1080, 1920));
        var backend = new CountingBackend(host.Context.ScreenSize);
        host.Context.DefaultFont = new FontAsset("bench", 32);
        host.Context.TextMeasurer = backend;
        var piece = BenchScene.Build(host.Context);
        host.Drawing += context =>
        {
            backend.BeginFrame();
            context.Render(backend);
        };
        var frame = 0;
        host.DeliveringInput += input => input.SetPointer(DragPath(frame++), held: true);

        var warming = Stopwatch.StartNew();
        for (var i = 0; i < warmupFrames || warming.Elapsed.TotalSeconds < warmupSeconds; i++) host.Step();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        return new Result(BenchScene.ElementCount, host.Context.Tweens.ActiveCount, frames,
            clock.Elapsed.TotalMicroseconds / frames, allocated / (double)frames, piece.DragEvents, backend.Triangles);
    }

    /// <summary>Pressed on the piece, then circling around it so the drag never ends.</summary>
    public static Vector2 DragPath(int frame)
    {
        var centre = new Vector2(540, 960 - 600);
        if (frame < 2) return centre;
        var angle = frame * 0.05f;
        return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 150f;
    }
}
