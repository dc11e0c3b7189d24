using System.Diagnostics;
using BlockPuzzle.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BlockPuzzle.Bench;

/// <summary>
/// The bench screen drawn by the Raylib host (engine update, UI walk, batched triangles) against a
/// plain Raylib loop drawing the same rectangles and text in the same order, in one window. The
/// two take turns in blocks of frames, so a change in the machine's load falls on both alike.
/// </summary>
internal static class WindowBench
{
    public const int Block = 50;

    public sealed record Result(double HostMicroseconds, double PlainMicroseconds, int Quads, int Texts)
    {
        public double Ratio => HostMicroseconds / PlainMicroseconds;
    }

    /// <param name="warmupSeconds">Stepped before the timing at the least, as for the headless frame.</param>
    public static Result Run(string assetsFolder, int warmupFrames, double warmupSeconds, int frames)
    {
        var context = new EngineContext();
        // Uncapped, so the times are the work and not the frame limiter.
        context.Time.targetFrameRate = 0;
        using var host = new RaylibHost(context, new RaylibHostOptions { AssetsFolder = assetsFolder });
        host.Open();
        RL.SetTargetFPS(0);
        BenchScene.Build(context);

        var clock = Stopwatch.StartNew();
        for (var i = 0; i < warmupFrames || clock.Elapsed.TotalSeconds < warmupSeconds; i++) host.RunFrame();

        var recorder = new CountingBackend(context.ScreenSize, host.Renderer) { Recording = true };
        recorder.BeginFrame();
        context.Render(recorder);
        var draws = recorder.Draws.ToArray();
        var fonts = recorder.Texts.Select(t => host.Fonts.Resolve(t.Font, t.Text)).ToArray();
        var offset = new Vector2(host.Viewport.X, host.Viewport.Y);
        for (var i = 0; i < warmupFrames; i++) DrawPlain(recorder, draws, fonts, offset);

        var hostTimes = new double[frames];
        var plainTimes = new double[frames];
        for (var done = 0; done < frames; done += Block)
        {
            var count = Math.Min(Block, frames - done);
            for (var i = done; i < done + count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                host.RunFrame();
                hostTimes[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            for (var i = done; i < done + count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                DrawPlain(recorder, draws, fonts, offset);
                plainTimes[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
        }
        return new Result(Median(hostTimes), Median(plainTimes), recorder.Quads.Count, recorder.Texts.Count);
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private static void DrawPlain(CountingBackend recorded, CountingBackend.Draw[] draws, Font[] fonts, Vector2 offset)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        var blendingOff = false;
        foreach (var draw in draws)
        {
            // The game's renderer draws text blended, and large opaque runs of quads without blending.
            var unblended = !draw.IsText && draw.Unblended;
            if (unblended != blendingOff) RaylibRenderBackend.FlushWithBlending(!(blendingOff = unblended));
            if (draw.IsText)
            {
                var run = recorded.Texts[draw.Index];
                RL.DrawTextEx(fonts[draw.Index], run.Text, run.TopLeft + offset, run.Size, 0f, RaylibRenderBackend.ToRaylib(run.Color));
                continue;
            }
            var q = recorded.Quads[draw.Index];
            var dest = new Rectangle(q.Bounds.x + offset.X, q.Bounds.y + offset.Y, q.Bounds.width, q.Bounds.height);
            var color = RaylibRenderBackend.ToRaylib(q.Color);
            if (q.Texture is { } t)
            {
                var texture = new Texture2D { Id = (uint)t.NativeId, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var source = new Rectangle(q.Uv.x * t.width, q.Uv.y * t.height, q.Uv.width * t.width, q.Uv.height * t.height);
                RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
            }
            else RL.DrawRectangleRec(dest, color);
        }
        if (blendingOff) RaylibRenderBackend.FlushWithBlending(true);
        RL.EndDrawing();
    }
}
