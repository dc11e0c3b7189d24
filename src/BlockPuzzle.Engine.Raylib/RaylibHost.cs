using BlockPuzzle.Engine.Platform;

namespace BlockPuzzle.Engine.Raylib;

/// <summary>
/// Runs a game context in a resizable desktop window. The game screen keeps the 9:16 reference
/// aspect, centred between black bars; the context's screen size is that viewport in pixels.
/// Each frame is the engine's one frame, given the window's input and drawing; between frames the
/// host waits out the target rate, reading the input as it comes.
/// </summary>
public sealed class RaylibHost : IFrameHost, IGameWindow, IDisposable
{
    private readonly EngineContext context;
    private readonly RaylibHostOptions options;
    private int appliedFrameRate;
    private bool focused = true;
    private bool open;
    private string? frameScreenshot;
    private RaylibRenderBackend? renderer;
    private RaylibAssetLoader? assets;
    private FontLibrary? fonts;
    private bool sceneChanged;
    private readonly Action<Scene, LoadSceneMode> onSceneLoaded;

    // Every frame's time, summed up in the log when the run ends.
    private readonly FrameTimes frameTimes;

    // How often the window is polled while the host waits for the next frame: a click shorter
    // than a frame is then seen as a press and a release instead of being missed between frames.
    private const double InputPollSeconds = 0.002;

    // What the window reported since the last frame, poll by poll, handed to the next frame whole.
    private readonly InputState gathered = new();

    // The level boards are numbers only; reading hundreds of them would add no character.
    private static readonly string[] GlyphlessResourceFolders = ["LevelData"];

    // Text is drawn at many sizes from one atlas; baking large keeps big titles sharp.
    private const int AlphabeticBakeSize = 64;
    private const int CjkBakeSize = 48;

    public RaylibHost(EngineContext context, RaylibHostOptions options)
    {
        this.context = context;
        this.options = options;
        frameTimes = new FrameTimes(() => context.Scenes.GetActiveScene().name, RL.GetTime);
        onSceneLoaded = (_, _) => sceneChanged = true;
    }

    public RaylibRenderBackend Renderer => renderer ?? throw NotOpen();
    public RaylibAssetLoader Assets => assets ?? throw NotOpen();
    public FontLibrary Fonts => fonts ?? throw NotOpen();
    public Letterbox Viewport { get; private set; }

    /// <summary>Frames run since the window opened.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Called every frame between the update and the end of the frame, after the UI has drawn.</summary>
    public event Action<RaylibRenderBackend>? Drawing;

    /// <summary>How long the parts of <see cref="Open"/> after the window itself took, in seconds, in order.</summary>
    public IReadOnlyList<(string part, double seconds)> OpenSteps => openSteps;
    private readonly List<(string part, double seconds)> openSteps = new();

    /// <summary>Opens the window, the audio device and the fonts. Call only where <see cref="DisplayCheck"/> found a display.</summary>
    public void Open()
    {
        // The font files are found, read and their first glyphs drawn while the window and its GL context open.
        var preparing = Task.Run(() => PreparedFonts.Read(Path.Combine(options.AssetsFolder, "fonts"), Path.Combine(options.AssetsFolder, "Resources")));
        // So are the pictures the first frame drew last time.
        var readAhead = PictureReadAhead.Start(options.CacheFolder is { } cache ? Path.Combine(cache, FirstPicturesFile) : null, options.AssetsFolder, context.Log);
        // No multisampling: the screen is upright rectangles, whose edges it would not change, and
        // on a software renderer it multiplies the cost of every pixel of the frame.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        WindowOpening.Open(context.Log, options.WindowWidth, options.WindowHeight, options.Title);
        RL.SetWindowMinSize(180, 320);
        // Escape belongs to the game (back, pause), not to closing the window.
        RL.SetExitKey(KeyboardKey.Null);
        open = true;
        HookWindowEvents();
        ApplyFrameRate();
        var mark = RL.GetTime();
        void Step(string part)
        {
            var now = RL.GetTime();
            openSteps.Add((part, now - mark));
            mark = now;
        }

        fonts = new FontLibrary();
        assets = new RaylibAssetLoader(fonts, context.Log) { ReadAhead = readAhead };
        renderer = new RaylibRenderBackend(fonts, assets);
        var prepared = preparing.GetAwaiter().GetResult();
        Step("font files read (waited for)");
        LoadFonts(prepared);
        context.DefaultFont = Fonts.Primary ?? Fonts.Default;
        context.TextMeasurer = Renderer;
        context.AssetLoader = Assets;
        Step("first glyphs uploaded");
        context.Audio = RaylibAudioBackend.Open(context);
        Step("audio device");
        context.Scenes.sceneLoaded += onSceneLoaded;
        context.Instances.Set<IGameWindow>(this);
        context.PartClock = frameTimes;
        UpdateViewport();
    }

    /// <summary>
    /// Un-minimises the window and asks the desktop to give it the focus: on X11 a window manager that
    /// follows the active-window request raises it; without one the window takes the input focus itself.
    /// </summary>
    public void BringToFront()
    {
        if (!open) return;
        if (RL.IsWindowMinimized()) RL.RestoreWindow();
        RL.SetWindowFocused();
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
        frameTimes.Finish();
        foreach (var line in frameTimes.Summary()) context.Log.Info(line);
    }

    /// <summary>One whole frame; with a path, the drawn game screen is also saved as PNG.</summary>
    public void RunFrame(string? screenshotPath = null)
    {
        context.MakeCurrent();
        frameTimes.FrameStarting();
        ApplyFrameRate();
        UpdateViewport();
        TrackFocus();
        var frameStart = RL.GetTime();
        frameScreenshot = screenshotPath;
        frameTimes.Ended(FramePart.Window);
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
        Fonts.EndFrame();
        Assets.EndFrame();
        if (frameScreenshot is not null) SaveScreenshot(frameScreenshot);
        RL.EndDrawing();
        if (Assets.ReadAhead is { } readAhead)
        {
            Assets.ReadAhead = null;
            _ = readAhead.FirstFrameDone();
        }
        // The end of the drawing polled the window: keep what it reported for the next frame.
        GatherInput();
        if (sceneChanged) HandBackMemory();
    }

    /// <summary>
    /// A scene change leaves the old scene's objects and the new one's building garbage behind.
    /// At the end of the new scene's first frame (a long one already, behind the cover of the
    /// change) a full collection hands the freed memory back to the system, so the process keeps
    /// to the memory its scenes use instead of the collector's largest budget so far.
    /// </summary>
    private void HandBackMemory()
    {
        sceneChanged = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>The list of the pictures the first frame drew, in <see cref="RaylibHostOptions.CacheFolder"/>.</summary>
    public const string FirstPicturesFile = "first-pictures.txt";

    private static InvalidOperationException NotOpen() => new("The window is not open: call Open first.");

    public void Dispose()
    {
        if (!open) return;
        open = false;
        context.Scenes.sceneLoaded -= onSceneLoaded;
        WindowEventHooks.Uninstall();
        context.Audio.Dispose();
        assets?.ReadAhead?.LetGo();
        assets?.Dispose();
        fonts?.Dispose();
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

    /// <summary>The presses, releases, keys, wheel and text gathered since the last frame, in order.</summary>
    void IFrameHost.ReadInput(InputState input)
    {
        foreach (var change in gathered.PointerChanges) input.SetPointer(change.Position, change.Held);
        if (gathered.PointerPresent) input.SetPointer(gathered.PointerPosition, gathered.PointerHeld);
        if (gathered.ScrollDelta != 0f) input.AddScroll(gathered.ScrollDelta);
        foreach (var (key, _) in KeyMap.Keys)
        {
            // A key pressed and let go between two frames still gives its press and its release.
            if (gathered.GetKeyDown(key)) input.SetKey(key, true);
            if (gathered.GetKeyUp(key)) input.SetKey(key, false);
            input.SetKey(key, gathered.GetKey(key));
        }
        foreach (var c in gathered.TypedCharacters) input.AddTypedCharacter(c);
        gathered.BeginFrame();
    }

    /// <summary>Waits out the frame's share of the target rate, polling the window every few milliseconds.</summary>
    private void WaitForNextFrame(double frameStart)
    {
        if (appliedFrameRate <= 0) return;
        var next = frameStart + 1.0 / appliedFrameRate;
        for (var left = next - RL.GetTime(); left > 0; left = next - RL.GetTime())
        {
            RL.WaitTime(Math.Min(left, InputPollSeconds));
            RL.PollInputEvents();
            GatherInput();
        }
    }

    /// <summary>
    /// Takes every left-button press and release and every key the game knows as the window reports
    /// it, in order, each press where the pointer was; the states read after each poll then only
    /// confirm them. Without the hooks a press and release within one poll are not seen.
    /// </summary>
    private void HookWindowEvents()
    {
        var reason = WindowEventHooks.Install(
            (button, down) =>
            {
                if (button == 0) gathered.SetPointer(Viewport.ToGameScreen(RL.GetMousePosition()), down);
            },
            (raylibKey, down) =>
            {
                if (KeyMap.Find(raylibKey) is { } key) gathered.SetKey(key, down);
            });
        if (reason is not null) context.Log.Warning($"A click or key shorter than a poll of the window can be missed: {reason}.");
    }

    /// <summary>
    /// Mouse, wheel, keys and typed characters of the window's last poll; called once after every
    /// poll, as the wheel and the typed characters are given once per poll.
    /// </summary>
    private void GatherInput()
    {
        var input = gathered;
        // The pointer stays tracked outside the viewport, so a drag can leave it and come back.
        input.SetPointer(Viewport.ToGameScreen(RL.GetMousePosition()), RL.IsMouseButtonDown(MouseButton.Left));
        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0f) input.AddScroll(wheel);
        foreach (var (key, raylibKey) in KeyMap.Keys) input.SetKey(key, RL.IsKeyDown(raylibKey));
        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed())
            AddTyped(input, codepoint);
    }

    private static void AddTyped(InputState input, int codepoint)
    {
        if (codepoint < 0x20 || codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF) return;
        if (codepoint < 0x10000)
        {
            input.AddTypedCharacter((char)codepoint);
            return;
        }
        var rune = new System.Text.Rune(codepoint);
        Span<char> pair = stackalloc char[2];
        rune.EncodeToUtf16(pair);
        input.AddTypedCharacter(pair[0]);
        input.AddTypedCharacter(pair[1]);
    }

    /// <summary>Gives the fonts read while the window opened their handles, the letters drawn ahead on their pages.</summary>
    private void LoadFonts(PreparedFonts prepared)
    {
        var files = prepared.Files;
        var folder = Path.Combine(options.AssetsFolder, "fonts");
        context.Log.Info($"Fonts: {files.Alphabetic ?? "-"}, {files.Cjk ?? "-"}, {files.Hangul ?? "-"}; glyphs baked as texts need them.");
        Fonts.Primary = Load(files.Alphabetic, AlphabeticBakeSize, prepared.Alphabetic, "alphabetic", folder);
        Fonts.Cjk = Load(files.Cjk, CjkBakeSize, prepared.Cjk, "CJK", folder);
        // A pan-CJK file usually carries Hangul as well, so it stands in for a missing Korean font
        // (sharing its glyphs, with a size of its own).
        Fonts.Hangul = files.Hangul is null
            ? Fonts.Cjk is { } cjk ? Fonts.Share(cjk, "Korean") : null
            : Load(files.Hangul, CjkBakeSize, prepared.Hangul, "Korean", folder);
        if (Fonts.Primary is { } primary) Fonts.FaceOf(primary)?.Add(prepared.FirstGlyphs);
        // Japanese and Korean glyphs are slower to draw and many per screen: once such a text
        // first shows, the rest of its language's texts is baked on another thread.
        Fonts.BakeAhead(Fonts.Cjk, prepared.Texts.For(TextScript.Cjk));
        Fonts.BakeAhead(Fonts.Hangul, prepared.Texts.For(TextScript.Hangul));
        Fonts.MatchSizeToPrimary(Fonts.Cjk, '日');
        Fonts.MatchSizeToPrimary(Fonts.Hangul, '한');
    }

    private FontAsset? Load(string? path, int size, FontTables? tables, string what, string folder)
    {
        if (path is null)
        {
            context.Log.Warning($"No {what} font under {folder}; such text uses the built-in font.");
            return null;
        }
        if (Fonts.Load(path, size, tables) is { } font) return font;
        context.Log.Warning($"Font could not be loaded: {path}; {what} text uses the built-in font.");
        return null;
    }

    /// <summary>
    /// What opening the fonts needs that touches no window, done on another thread: the files
    /// found, their tables read, the primary font's printable ASCII (digits and Latin letters,
    /// which every screen shows) rasterised, and the characters of the text resources gathered.
    /// </summary>
    private sealed record PreparedFonts(FontFiles Files, FontTables? Alphabetic, FontTables? Cjk, FontTables? Hangul, List<RasterGlyph> FirstGlyphs, CodepointSet Texts)
    {
        public static PreparedFonts Read(string folder, string resources)
        {
            var files = FontFiles.Find(folder);
            var alphabetic = files.Alphabetic is null ? null : FontTables.Read(files.Alphabetic);
            var cjk = files.Cjk is null ? null : FontTables.Read(files.Cjk);
            var hangul = files.Hangul is null ? null : FontTables.Read(files.Hangul);
            var first = files.Alphabetic is not null && alphabetic is not null
                ? FontFace.Rasterize(files.Alphabetic, AlphabeticBakeSize, alphabetic, Enumerable.Range(0x20, 0x7F - 0x20).ToArray())
                : new List<RasterGlyph>();
            var texts = new CodepointSet(withRanges: false);
            texts.AddTextFiles(resources, GlyphlessResourceFolders);
            return new PreparedFonts(files, alphabetic, cjk, hangul, first, texts);
        }
    }

    private void SaveScreenshot(string path)
    {
        // Read the back buffer before it is swapped away, after everything queued is drawn.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        var v = Viewport;
        if (image.Width != RL.GetScreenWidth())
        {
            // High-density screens read back more pixels than the window has points.
            var scale = image.Width / (float)RL.GetScreenWidth();
            v = new Letterbox((int)(v.X * scale), (int)(v.Y * scale), (int)(v.Width * scale), (int)(v.Height * scale));
        }
        RL.ImageCrop(ref image, new Rectangle(v.X, v.Y, v.Width, v.Height));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        if (!RL.ExportImage(image, path)) context.Log.Error($"Could not write the screenshot {path}");
        RL.UnloadImage(image);
    }
}
