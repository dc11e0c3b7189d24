using BlockPuzzle.Engine;

namespace BlockPuzzle.Engine.Headless;

/// <summary>
/// A render backend that keeps what a frame drew: triangle batches (with their vertices), text
/// lines and clip changes, in call order. Text is measured as a monospace approximation.
/// </summary>
public sealed class RecordingRenderer : IRenderBackend, ITextMeasurer
{
    public enum CommandKind { Triangles, Text, Clip }

    /// <summary>One backend call. Vertex ranges index <see cref="Vertices"/>; positions are backend pixels (y down).</summary>
    public readonly record struct DrawCommand(
        CommandKind Kind, Texture? Texture, int FirstVertex, int VertexCount,
        string? Text, FontAsset? Font, Vector2 Position, float FontSize, Color Color, Rect? Clip);

    private readonly List<DrawCommand> commands = new();
    private readonly List<UiVertex> vertices = new();

    public RecordingRenderer(Vector2 screenSize) => ScreenSize = screenSize;

    public Vector2 ScreenSize { get; set; }

    public IReadOnlyList<DrawCommand> Commands => commands;
    public IReadOnlyList<UiVertex> Vertices => vertices;

    public IEnumerable<DrawCommand> Triangles => commands.Where(c => c.Kind == CommandKind.Triangles);
    public IEnumerable<DrawCommand> Texts => commands.Where(c => c.Kind == CommandKind.Text);
    public IEnumerable<DrawCommand> Clips => commands.Where(c => c.Kind == CommandKind.Clip);

    /// <summary>Forgets the previous frame.</summary>
    public void Clear()
    {
        commands.Clear();
        vertices.Clear();
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<UiVertex> batch)
    {
        commands.Add(new DrawCommand(CommandKind.Triangles, texture, vertices.Count, batch.Length, null, null, default, 0, default, null));
        foreach (var v in batch) vertices.Add(v);
    }

    public void DrawText(FontAsset font, string text, Vector2 topLeft, float fontSize, float spacing, Color color) =>
        commands.Add(new DrawCommand(CommandKind.Text, null, 0, 0, text, font, topLeft, fontSize, color, null));

    public void SetClip(Rect? screenRect) =>
        commands.Add(new DrawCommand(CommandKind.Clip, null, 0, 0, null, null, default, 0, default, screenRect));

    public Vector2 Measure(FontAsset font, string text, float fontSize, float spacing) =>
        ApproximateTextMeasurer.Instance.Measure(font, text, fontSize, spacing);

    public IReadOnlyList<UiVertex> VerticesOf(DrawCommand command) =>
        vertices.GetRange(command.FirstVertex, command.VertexCount);

    /// <summary>The bounding box of a batch's vertices in backend pixels (y down).</summary>
    public Rect BoundsOf(DrawCommand command)
    {
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (var i = command.FirstVertex; i < command.FirstVertex + command.VertexCount; i++)
        {
            var p = vertices[i].Position;
            xMin = MathF.Min(xMin, p.X); yMin = MathF.Min(yMin, p.Y);
            xMax = MathF.Max(xMax, p.X); yMax = MathF.Max(yMax, p.Y);
        }
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }
}
