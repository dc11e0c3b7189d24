namespace BlockPuzzle.Engine.Tests.Tweens;

/// <summary>A context stepped a whole frame of 1/60 s at a time, and objects to tween.</summary>
internal sealed class TweenBed
{
    public const float Frame = 1f / 60f;

    public TweenBed() => Context.MakeCurrent();

    public EngineContext Context { get; } = new();

    public int FrameCount { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameCount++;
            Context.RunFrame(Frame);
        }
    }

    public Transform NewTransform(string name = "object") => new GameObject(Context, name).transform;

    public RectTransform NewRect(string name = "rect") => (RectTransform)new GameObject(Context, name, ui: true).transform;

    /// <summary>Steps frame by frame and reads a value after each one.</summary>
    public List<float> Record(Func<float> read, int frames)
    {
        var values = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            Step();
            values.Add(read());
        }
        return values;
    }
}
