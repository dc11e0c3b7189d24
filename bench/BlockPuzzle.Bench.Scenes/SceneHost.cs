using System.Diagnostics;
using BlockPuzzle.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BlockPuzzle.Bench.Scenes;

/// <summary>
/// Runs the game's frames in the window with a scripted pointer and a fixed 1/60 s step, without
/// the frame limiter: each frame is the engine's frame drawn by the Raylib host, timed whole.
/// </summary>
internal sealed class SceneHost : IFrameHost
{
    public const float FrameSeconds = 1f / 60f;

    private readonly IFrameHost window;

    public SceneHost(EngineContext context, RaylibHost raylib)
    {
        Context = context;
        Raylib = raylib;
        window = raylib;
        raylib.Drawing += SaveScreenshot;
    }

    public EngineContext Context { get; }
    public RaylibHost Raylib { get; }
    public Vector2 Pointer { get; set; } = new(-1000f, -1000f);
    public bool Held { get; set; }

    /// <summary>Where the next frame drawn is saved as PNG (the game screen only); cleared once saved.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>The last frame's time from input to the drawn frame handed to the screen.</summary>
    public double LastFrameMilliseconds { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Context.MakeCurrent();
            var start = Stopwatch.GetTimestamp();
            Context.RunFrame(FrameSeconds, this);
            LastFrameMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds)));

    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++) Step();
    }

    public void Click(Vector2 at)
    {
        (Pointer, Held) = (at, true);
        Step();
        Held = false;
        Step();
    }

    void IFrameHost.ReadInput(InputState input) => input.SetPointer(Pointer, Held);

    /// <summary>Bytes the drawing itself allocated, summed over the frames since the last reset.</summary>
    public long DrawBytes { get; set; }

    private void SaveScreenshot(RaylibRenderBackend renderer)
    {
        if (ScreenshotPath is not { } path) return;
        ScreenshotPath = null;
        // Everything queued is drawn before the back buffer is read.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        var v = Raylib.Viewport;
        RL.ImageCrop(ref image, new Raylib_cs.Rectangle(v.X, v.Y, v.Width, v.Height));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        RL.ExportImage(image, path);
        RL.UnloadImage(image);
    }

    void IFrameHost.Draw(EngineContext context)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        window.Draw(context);
        DrawBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        // The host polls the window at the end of its drawing; the pointer here is the script's.
        RL.PollInputEvents();
    }
}
