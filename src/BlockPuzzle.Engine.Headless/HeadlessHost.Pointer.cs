using BlockPuzzle.Engine;

namespace BlockPuzzle.Engine.Headless;

public sealed partial class HeadlessHost
{
    private ScriptedPointer? pointer;
    private RecordingRenderer? renderer;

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
