namespace BlockPuzzle.Bench;

/// <summary>
/// A backend that draws nothing but keeps the last frame's quads and text runs, so a plain
/// Raylib loop can later draw exactly the same things.
/// </summary>
internal sealed class CountingBackend(Vector2 screenSize) : IRenderBackend, ITextMeasurer
{
    public readonly record struct Quad(Texture? Texture, Rect Bounds, Rect Uv, Color Color);
    public readonly record struct TextRun(FontAsset Font, string Text, Vector2 TopLeft, float Size, Color Color);

    public Vector2 ScreenSize { get; } = screenSize;
    public bool Recording { get; set; }
    public List<Quad> Quads { get; } = new();
    public List<TextRun> Texts { get; } = new();
    public int Triangles { get; private set; }

    public void BeginFrame()
    {
        Triangles = 0;
        if (!Recording) return;
        Quads.Clear();
        Texts.Clear();
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<UiVertex> vertices)
    {
        Triangles += vertices.Length / 3;
        if (!Recording) return;
        // Every quad the UI builds is two triangles over its four corners.
        for (var i = 0; i + 6 <= vertices.Length; i += 6)
        {
            var slice = vertices.Slice(i, 6);
            var (screen, uv) = QuadBounds.Of(slice);
            Quads.Add(new Quad(texture, screen, uv, slice[0].Color));
        }
    }

    public void DrawText(FontAsset font, string text, Vector2 topLeft, float fontSize, float spacing, Color color)
    {
        if (Recording) Texts.Add(new TextRun(font, text, topLeft, fontSize, color));
    }

    public void SetClip(Rect? screenRect) { }

    public Vector2 Measure(FontAsset font, string text, float fontSize, float spacing) =>
        new(text.Length * fontSize * 0.5f, fontSize);
}
