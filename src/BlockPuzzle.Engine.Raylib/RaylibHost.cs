namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Runs a game context in a resizable desktop window. The game screen keeps the 9:16 reference
/// aspect, centred between black bars; the context's screen size is that viewport in pixels.
/// Each frame is the engine's one frame, given the window's input and drawing; between frames the
/// host waits out the target rate, reading the input as it comes.
/// </summary>
public sealed partial class RaylibHost : IFrameHost, IDisposable
{
    private readonly EngineContext context;
    private readonly RaylibHostOptions options;
    private int appliedFrameRate;
    private bool focused = true;
    private bool open;
    private string? frameScreenshot;

    public RaylibHost(EngineContext context, RaylibHostOptions options)
    {
        this.context = context;
        this.options = options;
    }

    public RaylibRenderBackend Renderer { get; private set; } = null!;
    public RaylibAssetLoader Assets { get; private set; } = null!;
    public FontLibrary Fonts { get; private set; } = null!;
    public Letterbox Viewport { get; private set; }

    /// <summary>Frames run since the window opened.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Called every frame between the update and the end of the frame, after the UI has drawn.</summary>
    public event Action<RaylibRenderBackend>? Drawing;

    /// <summary>Opens the window, the audio device and the fonts. Call only where <see cref="DisplayCheck"/> found a display.</summary>
    public void Open()
    {
        // Raylib's own warnings (glyphs taller than the baked size, no audio device) are noise here.
        // Reading the text files needs no window, so it runs while the window and its GL context open.
        var gathering = Task.Run(() => GatherCodepoints(options));
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        RL.SetWindowMinSize(180, 320);
        // Escape belongs to the game (back, pause), not to closing the window.
        RL.SetExitKey(KeyboardKey.Null);
        open = true;
        ApplyFrameRate();

        Fonts = new FontLibrary();
        Assets = new RaylibAssetLoader(Fonts, context.Log);
        Renderer = new RaylibRenderBackend(Fonts, Assets);
        var (codepoints, scanned) = gathering.GetAwaiter().GetResult();
        LoadFonts(codepoints, scanned);
        context.DefaultFont = Fonts.Primary ?? Fonts.Default;
        context.TextMeasurer = Renderer;
        context.AssetLoader = Assets;
        context.Audio = RaylibAudioBackend.Open(context);
        UpdateViewport();
    }

    /// <summary>Runs until the window closes, or for the given number of frames, writing a screenshot of the last.</summary>
    public void Run(int? frameLimit = null, string? screenshotPath = null)
    {
        while (!RL.WindowShouldClose())
        {
            var last = frameLimit is { } limit && FramesRun + 1 >= limit;
            RunFrame(last ? screenshotPath : null);
            if (last) break;
        }
        context.NotifyQuit();
    }

    /// <summary>One whole frame; with a path, the drawn game screen is also saved as PNG.</summary>
    public void RunFrame(string? screenshotPath = null)
    {
        context.MakeCurrent();
        ApplyFrameRate();
        UpdateViewport();
        TrackFocus();
        var frameStart = RL.GetTime();
        frameScreenshot = screenshotPath;
        context.RunFrame(RL.GetFrameTime(), this);
        FramesRun++;
        WaitForNextFrame(frameStart);
    }

    void IFrameHost.Draw(EngineContext drawn)
    {
        RL.BeginDrawing();
        RL.ClearBackground(RaylibColor.Black);
        Renderer.BeginFrame(Viewport);
        drawn.Render(Renderer);
        Drawing?.Invoke(Renderer);
        Renderer.EndFrame();
        if (frameScreenshot is not null) SaveScreenshot(frameScreenshot);
        RL.EndDrawing();
        // The end of the drawing polled the window: keep what it reported for the next frame.
        GatherInput();
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        context.Audio.Dispose();
        Assets.Dispose();
        Fonts.Dispose();
        RL.CloseWindow();
    }

    private void ApplyFrameRate()
    {
        var rate = context.Time.targetFrameRate;
        if (rate == appliedFrameRate) return;
        appliedFrameRate = rate;
        // The host keeps the pace itself, reading the input while it waits (see WaitForNextFrame).
        RL.SetTargetFPS(0);
    }

    private void UpdateViewport()
    {
        Viewport = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
        context.ScreenSize = Viewport.Size;
    }

    private void TrackFocus()
    {
        var now = RL.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        context.NotifyFocus(now);
    }
}
