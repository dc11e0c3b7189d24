using BlockPuzzle.Engine;

namespace BlockPuzzle.Bench;

/// <summary>The screen and texture rectangles of one UI quad, which the UI sends as two triangles over its four corners.</summary>
internal static class QuadBounds
{
    public static (Rect Screen, Rect Uv) Of(ReadOnlySpan<UiVertex> quad)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        float u0 = float.MaxValue, v0 = float.MaxValue, u1 = float.MinValue, v1 = float.MinValue;
        foreach (var v in quad)
        {
            x0 = MathF.Min(x0, v.Position.X); y0 = MathF.Min(y0, v.Position.Y);
            x1 = MathF.Max(x1, v.Position.X); y1 = MathF.Max(y1, v.Position.Y);
            u0 = MathF.Min(u0, v.Uv.X); v0 = MathF.Min(v0, v.Uv.Y);
            u1 = MathF.Max(u1, v.Uv.X); v1 = MathF.Max(v1, v.Uv.Y);
        }
        return (Rect.MinMax(x0, y0, x1, y1), Rect.MinMax(u0, v0, u1, v1));
    }
}
