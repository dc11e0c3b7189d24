using BlockPuzzle.Engine;

namespace BlockPuzzle.Engine.Headless;

/// <summary>
/// Runs a game context without a window: a fixed 1/60 s step per frame, called synchronously,
/// with a temporary data folder. Tests build a scene, step frames and assert on objects.
/// </summary>
public sealed class HeadlessHost : IFrameHost, IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private ScriptedPointer? pointer;
    private RecordingRenderer? renderer;

    public HeadlessHost(Vector2? screenSize = null)
    {
        Context = new EngineContext { ScreenSize = screenSize ?? new Vector2(1080, 1920) };
        Context.Log.AddSink(LogRecorder);
        DataFolder = Path.Combine(Path.GetTempPath(), "blockpuzzle-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
    }

    public EngineContext Context { get; }
    public string DataFolder { get; }
    public RecordingLogSink LogRecorder { get; } = new();

    /// <summary>Called every frame after the update and before the end of the frame (drawing goes here).</summary>
    public event Action<EngineContext>? Drawing;

    /// <summary>Called at the start of every frame, before the update, to deliver input.</summary>
    public event Action<InputState>? DeliveringInput;

    /// <summary>Steps whole frames, each the frame the window runs.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Context.RunFrame(FrameSeconds, this);
    }

    void IFrameHost.ReadInput(InputState input) => DeliveringInput?.Invoke(input);

    void IFrameHost.Draw(EngineContext context) => Drawing?.Invoke(context);

    /// <summary>Steps as many frames as the seconds take (at least one).</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f)));

    /// <summary>Steps until the condition holds; fails after the frame limit.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    public void Dispose()
    {
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>The scripted pointer; made on first use.</summary>
    public ScriptedPointer Pointer => pointer ??= new ScriptedPointer(this);

    /// <summary>
    /// A recording renderer that draws every frame from first use on (each frame replaces the
    /// last frame's record); it also becomes the context's text measurer.
    /// </summary>
    public RecordingRenderer Renderer
    {
        get
        {
            if (renderer is not null) return renderer;
            renderer = new RecordingRenderer(Context.ScreenSize);
            Context.TextMeasurer = renderer;
            Drawing += DrawFrame;
            return renderer;
        }
    }

    /// <summary>Draws the current state once without stepping a frame.</summary>
    public RecordingRenderer RenderNow()
    {
        DrawFrame(Context);
        return Renderer;
    }

    private void DrawFrame(EngineContext context)
    {
        var target = Renderer;
        target.ScreenSize = context.ScreenSize;
        target.Clear();
        context.Render(target);
    }
}
