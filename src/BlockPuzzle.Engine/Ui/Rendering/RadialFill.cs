namespace BlockPuzzle.Engine;

/// <summary>
/// Radial fills as a triangle fan from the fill centre (a corner, an edge middle or the middle)
/// through the rectangle's outline between the start and end angles, worked out on the unit square
/// and then stretched onto the rectangle.
/// </summary>
internal static class RadialFill
{
    public static void Build(Image.FillMethod method, int origin, bool clockwise, float amount, Rect rect, Rect uv, Color color, UiVertexBuffer output)
    {
        var (center, counterClockwiseStart, span) = Geometry(method, origin);
        var sweep = span * amount;
        var start = clockwise ? counterClockwiseStart + span : counterClockwiseStart;
        var end = clockwise ? start - sweep : start + sweep;

        Span<Vector2> outline = stackalloc Vector2[8];
        var count = 0;
        outline[count++] = Exit(center, start);
        // Every corner of the square strictly between the two angles bends the outline.
        Span<Vector2> corners = [new(1, 0), new(1, 1), new(0, 1), new(0, 0)];
        Span<float> cornerAngles = stackalloc float[4];
        Span<int> order = [0, 1, 2, 3];
        for (var i = 0; i < 4; i++) cornerAngles[i] = AngleFromStart(center, corners[i], start, clockwise);
        SortByAngle(order, cornerAngles);
        foreach (var i in order)
        {
            var a = cornerAngles[i];
            if (a > 1e-4f && a < sweep - 1e-4f && corners[i] != center) outline[count++] = corners[i];
        }
        outline[count++] = Exit(center, end);

        for (var i = 0; i + 1 < count; i++)
        {
            Emit(center, rect, uv, color, output);
            Emit(outline[i], rect, uv, color, output);
            Emit(outline[i + 1], rect, uv, color, output);
        }
    }

    /// <summary>Centre on the unit square, the counter-clockwise start angle (degrees) and the full span.</summary>
    private static (Vector2 center, float start, float span) Geometry(Image.FillMethod method, int origin) => method switch
    {
        Image.FillMethod.Radial90 => ((Image.Origin90)(origin & 3)) switch
        {
            Image.Origin90.BottomLeft => (new Vector2(0, 0), 0f, 90f),
            Image.Origin90.TopLeft => (new Vector2(0, 1), 270f, 90f),
            Image.Origin90.TopRight => (new Vector2(1, 1), 180f, 90f),
            _ => (new Vector2(1, 0), 90f, 90f),
        },
        Image.FillMethod.Radial180 => ((Image.Origin180)(origin & 3)) switch
        {
            Image.Origin180.Bottom => (new Vector2(0.5f, 0), 0f, 180f),
            Image.Origin180.Left => (new Vector2(0, 0.5f), 270f, 180f),
            Image.Origin180.Top => (new Vector2(0.5f, 1), 180f, 180f),
            _ => (new Vector2(1, 0.5f), 90f, 180f),
        },
        _ => ((Image.Origin360)(origin & 3)) switch
        {
            Image.Origin360.Bottom => (new Vector2(0.5f, 0.5f), 270f, 360f),
            Image.Origin360.Right => (new Vector2(0.5f, 0.5f), 0f, 360f),
            Image.Origin360.Top => (new Vector2(0.5f, 0.5f), 90f, 360f),
            _ => (new Vector2(0.5f, 0.5f), 180f, 360f),
        },
    };

    /// <summary>Where a ray from a point of the unit square at an angle leaves it.</summary>
    private static Vector2 Exit(Vector2 from, float degrees)
    {
        var radians = degrees * Mathf.Deg2Rad;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var t = float.PositiveInfinity;
        if (direction.X > 1e-6f) t = MathF.Min(t, (1 - from.X) / direction.X);
        if (direction.X < -1e-6f) t = MathF.Min(t, -from.X / direction.X);
        if (direction.Y > 1e-6f) t = MathF.Min(t, (1 - from.Y) / direction.Y);
        if (direction.Y < -1e-6f) t = MathF.Min(t, -from.Y / direction.Y);
        var p = from + direction * t;
        return new Vector2(Mathf.Clamp01(p.X), Mathf.Clamp01(p.Y));
    }

    /// <summary>How far (degrees, 0..360) a point lies from the start angle in the sweep direction.</summary>
    private static float AngleFromStart(Vector2 center, Vector2 point, float start, bool clockwise)
    {
        var d = point - center;
        var angle = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
        var delta = clockwise ? start - angle : angle - start;
        delta %= 360f;
        return delta < 0 ? delta + 360f : delta;
    }

    private static void SortByAngle(Span<int> order, ReadOnlySpan<float> angles)
    {
        for (var i = 1; i < order.Length; i++)
            for (var j = i; j > 0 && angles[order[j]] < angles[order[j - 1]]; j--)
                (order[j], order[j - 1]) = (order[j - 1], order[j]);
    }

    private static void Emit(Vector2 unit, Rect rect, Rect uv, Color color, UiVertexBuffer output) =>
        output.Add(new Vector2(rect.x + unit.X * rect.width, rect.y + unit.Y * rect.height),
            UiVertexBuffer.FlipV(new Vector2(uv.x + unit.X * uv.width, uv.y + unit.Y * uv.height)), color);
}
