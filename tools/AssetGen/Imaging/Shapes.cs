using System.Numerics;

namespace BlockPuzzle.Tools.AssetGen.Imaging;

/// <summary>Distance-field primitives; every size is in pixels of the target canvas.</summary>
public static class Shapes
{
    public static Sdf Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Sdf Ellipse(Vector2 centre, Vector2 radii) => p =>
    {
        // A scaled circle is close enough to the true ellipse distance for the gentle aspect ratios we draw.
        var q = (p - centre) / radii;
        float k = q.Length();
        return (k - 1) * MathF.Min(radii.X, radii.Y);
    };

    public static Sdf RoundedBox(Vector2 centre, Vector2 halfSize, float radius) => p =>
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    };

    public static Sdf RoundedRect(float x, float y, float width, float height, float radius) =>
        RoundedBox(new Vector2(x + width / 2, y + height / 2), new Vector2(width / 2, height / 2), radius);

    /// <summary>A stroke of the given thickness with round caps.</summary>
    public static Sdf Capsule(Vector2 a, Vector2 b, float thickness) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0, 1);
        return (pa - ba * h).Length() - thickness / 2;
    };

    /// <summary>A polyline stroke through every point with round joints.</summary>
    public static Sdf Polyline(float thickness, params Vector2[] points)
    {
        var parts = new Sdf[points.Length - 1];
        for (int i = 0; i < parts.Length; i++) parts[i] = Capsule(points[i], points[i + 1], thickness);
        return Union(parts);
    }

    public static Sdf Ring(Vector2 centre, float radius, float thickness) => p =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2;

    /// <summary>A ring stroke from angle <paramref name="from"/> to <paramref name="to"/> (radians, clockwise on screen, 0 = right).</summary>
    public static Sdf Arc(Vector2 centre, float radius, float thickness, float from, float to) => p =>
    {
        var d = p - centre;
        float angle = MathF.Atan2(d.Y, d.X);
        float span = Wrap(to - from);
        float rel = Wrap(angle - from);
        if (rel <= span) return MathF.Abs(d.Length() - radius) - thickness / 2;
        var a = centre + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        var b = centre + radius * new Vector2(MathF.Cos(to), MathF.Sin(to));
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - thickness / 2;
    };

    /// <summary>Exact distance to a closed polygon (points in either winding).</summary>
    public static Sdf Polygon(params Vector2[] v) => p =>
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    };

    public static Sdf RegularPolygon(Vector2 centre, float radius, int sides, float rotation = -MathF.PI / 2) =>
        Polygon(Enumerable.Range(0, sides).Select(i => Polar(centre, radius, rotation + i * MathF.Tau / sides)).ToArray());

    public static Sdf Star(Vector2 centre, float outer, float inner, int points, float rotation = -MathF.PI / 2)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
            v[i] = Polar(centre, i % 2 == 0 ? outer : inner, rotation + i * MathF.PI / points);
        return Polygon(v);
    }

    /// <summary>A heart with its point at the bottom, about <paramref name="width"/> wide and as tall, centred on <paramref name="centre"/>.</summary>
    public static Sdf Heart(Vector2 centre, float width)
    {
        float s = width / 1.21f;
        var tip = centre + new Vector2(0, s * 0.55f);
        return p =>
        {
            var q = new Vector2(MathF.Abs(p.X - tip.X) / s, (tip.Y - p.Y) / s);
            float d;
            if (q.Y + q.X > 1)
                d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2) / 4;
            else
            {
                float a = Vector2.DistanceSquared(q, new Vector2(0, 1));
                float b = Vector2.DistanceSquared(q, new Vector2(0.5f * MathF.Max(q.X + q.Y, 0)));
                d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
            }
            return d * s;
        };
    }

    public static Sdf Union(params Sdf[] parts) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in parts) d = MathF.Min(d, s(p));
        return d;
    };

    /// <summary>A union that blends the parts together within <paramref name="k"/> pixels.</summary>
    public static Sdf SmoothUnion(float k, params Sdf[] parts) => p =>
    {
        float d = parts[0](p);
        for (int i = 1; i < parts.Length; i++)
        {
            float e = parts[i](p);
            float h = Math.Clamp(0.5f + 0.5f * (e - d) / k, 0, 1);
            d = e + (d - e) * h - k * h * (1 - h);
        }
        return d;
    };

    public static Sdf Intersect(params Sdf[] parts) => p =>
    {
        float d = float.MinValue;
        foreach (var s in parts) d = MathF.Max(d, s(p));
        return d;
    };

    public static Sdf Subtract(Sdf shape, params Sdf[] holes) => p =>
    {
        float d = shape(p);
        foreach (var h in holes) d = MathF.Max(d, -h(p));
        return d;
    };

    /// <summary>Grows (positive) or shrinks (negative) a shape, which also rounds its corners.</summary>
    public static Sdf Round(Sdf shape, float amount) => p => shape(p) - amount;

    /// <summary>The outline of a shape as a band of the given thickness centred on its edge.</summary>
    public static Sdf Outline(Sdf shape, float thickness) => p => MathF.Abs(shape(p)) - thickness / 2;

    public static Sdf Rotate(Sdf shape, Vector2 pivot, float radians)
    {
        float c = MathF.Cos(-radians), s = MathF.Sin(-radians);
        return p =>
        {
            var d = p - pivot;
            return shape(pivot + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c));
        };
    }

    public static Sdf Translate(Sdf shape, Vector2 offset) => p => shape(p - offset);

    public static Sdf Scale(Sdf shape, Vector2 pivot, float factor) => p => shape(pivot + (p - pivot) / factor) * factor;

    /// <summary>Flips a shape left to right about a vertical line.</summary>
    public static Sdf Flip(Sdf shape, float axisX) => p => shape(new Vector2(2 * axisX - p.X, p.Y));

    /// <summary>Mirrors the left half onto the right, about a vertical line.</summary>
    public static Sdf MirrorX(Sdf shape, float axisX) => p => shape(new Vector2(axisX - MathF.Abs(p.X - axisX), p.Y));

    public static Vector2 Polar(Vector2 centre, float radius, float angle) =>
        centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0 ? a + MathF.Tau : a;
    }
}
