using BlockPuzzle.Engine;

namespace BlockPuzzle.Engine.Headless;

/// <summary>
/// A render backend that keeps what a frame drew: triangle batches (with their vertices), text
/// lines and clip changes, in call order. Text is measured as a monospace approximation. It keeps
/// a backdrop as the window does: what is drawn into it is recorded apart, once, and each frame
/// that draws the backdrop gets a copy of those calls in their place, so a frame's record shows
/// all that is on the screen while <see cref="BackdropsDrawn"/> tells how often it was drawn afresh.
/// </summary>
public sealed class RecordingRenderer : IRenderBackend, ITextMeasurer, IKeepsBackdrop
{
    public enum CommandKind { Triangles, Text, Clip }

    /// <summary>One backend call. Vertex ranges index <see cref="Vertices"/>; positions are backend pixels (y down).</summary>
    public readonly record struct DrawCommand(
        CommandKind Kind, Texture? Texture, int FirstVertex, int VertexCount,
        string? Text, FontAsset? Font, Vector2 Position, float FontSize, Color Color, Rect? Clip);

    private readonly List<DrawCommand> frameCommands = new();
    private readonly List<UiVertex> frameVertices = new();
    private readonly List<DrawCommand> backdropCommands = new();
    private readonly List<UiVertex> backdropVertices = new();
    private bool keeping;

    private List<DrawCommand> Recorded => keeping ? backdropCommands : frameCommands;
    private List<UiVertex> RecordedVertices => keeping ? backdropVertices : frameVertices;

    public RecordingRenderer(Vector2 screenSize) => ScreenSize = screenSize;

    public Vector2 ScreenSize { get; set; }

    public IReadOnlyList<DrawCommand> Commands => frameCommands;
    public IReadOnlyList<UiVertex> Vertices => frameVertices;

    public IEnumerable<DrawCommand> Triangles => frameCommands.Where(c => c.Kind == CommandKind.Triangles);
    public IEnumerable<DrawCommand> Texts => frameCommands.Where(c => c.Kind == CommandKind.Text);
    public IEnumerable<DrawCommand> Clips => frameCommands.Where(c => c.Kind == CommandKind.Clip);

    /// <summary>Forgets the previous frame (a kept backdrop stays).</summary>
    public void Clear()
    {
        frameCommands.Clear();
        frameVertices.Clear();
    }

    /// <inheritdoc/>
    public ulong? BackdropFingerprint { get; private set; }

    /// <summary>How many times a backdrop was drawn afresh.</summary>
    public int BackdropsDrawn { get; private set; }

    /// <summary>How many of the frame's calls are the kept backdrop's copy (the first ones after it was drawn).</summary>
    public int BackdropCalls { get; private set; }

    public void BeginBackdrop(ulong fingerprint)
    {
        backdropCommands.Clear();
        backdropVertices.Clear();
        (keeping, BackdropFingerprint) = (true, fingerprint);
        BackdropsDrawn++;
    }

    public void EndBackdrop() => keeping = false;

    public void DrawBackdrop()
    {
        var offset = frameVertices.Count;
        foreach (var c in backdropCommands) frameCommands.Add(c with { FirstVertex = c.FirstVertex + offset });
        frameVertices.AddRange(backdropVertices);
        BackdropCalls = backdropCommands.Count;
    }

    public void DropBackdrop()
    {
        backdropCommands.Clear();
        backdropVertices.Clear();
        BackdropFingerprint = null;
        BackdropCalls = 0;
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<UiVertex> batch)
    {
        Recorded.Add(new DrawCommand(CommandKind.Triangles, texture, RecordedVertices.Count, batch.Length, null, null, default, 0, default, null));
        foreach (var v in batch) RecordedVertices.Add(v);
    }

    public void DrawText(FontAsset font, string text, Vector2 topLeft, float fontSize, float spacing, Color color) =>
        Recorded.Add(new DrawCommand(CommandKind.Text, null, 0, 0, text, font, topLeft, fontSize, color, null));

    public void SetClip(Rect? screenRect) =>
        Recorded.Add(new DrawCommand(CommandKind.Clip, null, 0, 0, null, null, default, 0, default, screenRect));

    public Vector2 Measure(FontAsset font, string text, float fontSize, float spacing) =>
        ApproximateTextMeasurer.Instance.Measure(font, text, fontSize, spacing);

    public IReadOnlyList<UiVertex> VerticesOf(DrawCommand command) =>
        frameVertices.GetRange(command.FirstVertex, command.VertexCount);

    /// <summary>The bounding box of a batch's vertices in backend pixels (y down).</summary>
    public Rect BoundsOf(DrawCommand command)
    {
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (var i = command.FirstVertex; i < command.FirstVertex + command.VertexCount; i++)
        {
            var p = frameVertices[i].Position;
            xMin = MathF.Min(xMin, p.X); yMin = MathF.Min(yMin, p.Y);
            xMax = MathF.Max(xMax, p.X); yMax = MathF.Max(yMax, p.Y);
        }
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }
}
