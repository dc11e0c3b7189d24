using System.Diagnostics;
using BlockPuzzle.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BlockPuzzle.Bench;

/// <summary>
/// The bench screen drawn by the Raylib host (engine update, UI walk, batched triangles) against a
/// plain Raylib loop drawing the same rectangles and text straight away, in one window.
/// </summary>
internal static class WindowBench
{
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
        clock.Restart();
        for (var i = 0; i < frames; i++) host.RunFrame();
        var hostMicroseconds = clock.Elapsed.TotalMicroseconds / frames;

        var recorder = new CountingBackend(context.ScreenSize) { Recording = true };
        recorder.BeginFrame();
        context.Render(recorder);
        var quads = recorder.Quads.ToArray();
        var texts = recorder.Texts.Select(t => (font: host.Fonts.Resolve(t.Font, t.Text), t)).ToArray();
        var offset = new Vector2(host.Viewport.X, host.Viewport.Y);

        for (var i = 0; i < warmupFrames; i++) DrawPlain(quads, texts, offset);
        clock.Restart();
        for (var i = 0; i < frames; i++) DrawPlain(quads, texts, offset);
        var plainMicroseconds = clock.Elapsed.TotalMicroseconds / frames;

        return new Result(hostMicroseconds, plainMicroseconds, quads.Length, texts.Length);
    }

    private static void DrawPlain(CountingBackend.Quad[] quads, (Font font, CountingBackend.TextRun run)[] texts, Vector2 offset)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        foreach (var q in quads)
        {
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
        foreach (var (font, run) in texts)
            RL.DrawTextEx(font, run.Text, run.TopLeft + offset, run.Size, 0f, RaylibRenderBackend.ToRaylib(run.Color));
        RL.EndDrawing();
    }
}
