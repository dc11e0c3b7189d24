using BlockPuzzle.Engine.Raylib;

namespace BlockPuzzle.Bench;

/// <summary>
/// A backend that draws nothing but keeps the last frame's quads and text runs in the order they
/// came, so a plain Raylib loop can later draw exactly the same things the same way.
/// </summary>
/// <param name="judge">The window's renderer, which tells which quads it would draw without blending.</param>
internal sealed class CountingBackend(Vector2 screenSize, RaylibRenderBackend? judge = null) : IRenderBackend, ITextMeasurer
{
    public readonly record struct Quad(Texture? Texture, Rect Bounds, Rect Uv, Color Color);
    public readonly record struct TextRun(FontAsset Font, string Text, Vector2 TopLeft, float Size, Color Color);

    /// <summary>One drawn thing in the frame's order: a quad or a text run, by its index in its list.</summary>
    public readonly record struct Draw(bool IsText, int Index, bool Unblended);

    public Vector2 ScreenSize { get; } = screenSize;
    public bool Recording { get; set; }
    public List<Quad> Quads { get; } = new();
    public List<TextRun> Texts { get; } = new();
    public List<Draw> Draws { get; } = new();
    public int Triangles { get; private set; }

    public void BeginFrame()
    {
        Triangles = 0;
        if (!Recording) return;
        Quads.Clear();
        Texts.Clear();
        Draws.Clear();
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<UiVertex> vertices)
    {
        Triangles += vertices.Length / 3;
        if (!Recording) return;
        // Every quad the UI builds is two triangles over its four corners.
        var unblended = false;
        for (var i = 0; i + 6 <= vertices.Length; i += 6)
        {
            if (judge is not null && i % RaylibRenderBackend.VerticesPerRun == 0)
                unblended = judge.DrawnUnblended(texture is null ? 0u : (uint)Math.Max(0, texture.NativeId),
                    vertices.Slice(i, Math.Min(RaylibRenderBackend.VerticesPerRun, vertices.Length - i)));
            var slice = vertices.Slice(i, 6);
            var (screen, uv) = QuadBounds.Of(slice);
            Draws.Add(new Draw(false, Quads.Count, unblended));
            Quads.Add(new Quad(texture, screen, uv, slice[0].Color));
        }
    }

    public void DrawText(FontAsset font, string text, Vector2 topLeft, float fontSize, float spacing, Color color)
    {
        if (!Recording) return;
        Draws.Add(new Draw(true, Texts.Count, false));
        Texts.Add(new TextRun(font, text, topLeft, fontSize, color));
    }

    public void SetClip(Rect? screenRect) { }

    public Vector2 Measure(FontAsset font, string text, float fontSize, float spacing) =>
        new(text.Length * fontSize * 0.5f, fontSize);
}
