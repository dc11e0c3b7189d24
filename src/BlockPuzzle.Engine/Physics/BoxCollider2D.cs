namespace BlockPuzzle.Engine;

/// <summary>
/// A box of <see cref="size"/> around the transform's position plus <see cref="Collider2D.offset"/>, in the
/// transform's local units, so it follows the object's world position, rotation and scale.
/// On a rectangle transform it can take the rectangle itself instead (<see cref="useRectSize"/>).
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>The box's width and height, before the object's scale.</summary>
    public Vector2 size { get; set; } = Vector2.One;

    /// <summary>Uses the rectangle transform's rectangle (shifted by the offset) as the box.</summary>
    public bool useRectSize { get; set; }

    /// <summary>The box in the transform's local space.</summary>
    internal Rect LocalBox
    {
        get
        {
            if (useRectSize && transform is RectTransform rt)
            {
                var r = rt.rect;
                return new Rect(r.x + offset.X, r.y + offset.Y, r.width, r.height);
            }
            return new Rect(offset.X - size.X / 2f, offset.Y - size.Y / 2f, size.X, size.Y);
        }
    }

    /// <inheritdoc/>
    public override bool OverlapPoint(Vector2 worldPoint)
    {
        if (!ToLocal(out var worldToLocal)) return false;
        var local = Vector2.Transform(worldPoint, worldToLocal);
        var box = LocalBox;
        // Edges count as inside, so a probe exactly on a shared border finds a box.
        return local.X >= box.xMin && local.X <= box.xMax && local.Y >= box.yMin && local.Y <= box.yMax;
    }

    internal override bool IntersectRay(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        distance = 0f;
        if (!ToLocal(out var worldToLocal)) return false;
        var localOrigin = Vector2.Transform(origin, worldToLocal);
        var localEnd = Vector2.Transform(origin + direction * maxDistance, worldToLocal);
        var box = LocalBox;
        // Slab test on the segment in local space; the fraction along it maps back to world distance.
        float tMin = 0f, tMax = 1f;
        var d = localEnd - localOrigin;
        if (!Slab(localOrigin.X, d.X, box.xMin, box.xMax, ref tMin, ref tMax)) return false;
        if (!Slab(localOrigin.Y, d.Y, box.yMin, box.yMax, ref tMin, ref tMax)) return false;
        distance = tMin * maxDistance;
        return true;
    }

    private static bool Slab(float origin, float delta, float min, float max, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(delta) < 1e-9f) return origin >= min && origin <= max;
        var t1 = (min - origin) / delta;
        var t2 = (max - origin) / delta;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }

    private bool ToLocal(out Matrix4x4 worldToLocal) => Matrix4x4.Invert(transform.localToWorldMatrix, out worldToLocal);
}
