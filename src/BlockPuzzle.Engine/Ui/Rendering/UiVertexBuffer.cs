namespace BlockPuzzle.Engine;

/// <summary>A growable vertex array reused from frame to frame, so steady drawing allocates nothing.</summary>
internal sealed class UiVertexBuffer
{
    private UiVertex[] items = new UiVertex[256];

    public int Count { get; private set; }

    public ReadOnlySpan<UiVertex> Span => items.AsSpan(0, Count);

    public ref UiVertex this[int index] => ref items[index];

    public void Clear() => Count = 0;

    public void Add(Vector2 position, Vector2 uv, Color color)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = new UiVertex(position, uv, color);
    }

    /// <summary>Two triangles over a rectangle; the uv rectangle is in texture space with v up.</summary>
    public void AddQuad(Rect position, Rect uv, Color color)
    {
        if (position.width <= 0 || position.height <= 0) return;
        Vector2 bl = position.min, tr = position.max, tl = new(bl.X, tr.Y), br = new(tr.X, bl.Y);
        Vector2 uvBl = FlipV(uv.min), uvTr = FlipV(uv.max), uvTl = FlipV(new Vector2(uv.xMin, uv.yMax)), uvBr = FlipV(new Vector2(uv.xMax, uv.yMin));
        Add(bl, uvBl, color); Add(tl, uvTl, color); Add(tr, uvTr, color);
        Add(bl, uvBl, color); Add(tr, uvTr, color); Add(br, uvBr, color);
    }

    /// <summary>Backends take texture coordinates with v growing downwards.</summary>
    public static Vector2 FlipV(Vector2 uv) => new(uv.X, 1f - uv.Y);
}
