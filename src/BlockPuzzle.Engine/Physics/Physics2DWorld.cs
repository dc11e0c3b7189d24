namespace BlockPuzzle.Engine;

/// <summary>
/// The enabled colliders of a context. Where several match, the one enabled last wins, so
/// results never depend on anything but the order the game built things in.
/// </summary>
internal sealed class Physics2DWorld
{
    private readonly List<Collider2D> colliders = new();
    private long nextIndex;

    internal Physics2DWorld() { }

    internal int ColliderCount => colliders.Count;

    internal void Add(Collider2D collider)
    {
        if (colliders.Contains(collider)) return;
        collider.RegistrationIndex = nextIndex++;
        colliders.Add(collider);
    }

    internal void Remove(Collider2D collider) => colliders.Remove(collider);

    internal Collider2D? OverlapPoint(Vector2 point)
    {
        for (var i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            if (Usable(c) && c.OverlapPoint(point)) return c;
        }
        return null;
    }

    /// <summary>
    /// The nearest collider along the ray within the distance; a zero direction probes the origin
    /// point alone. Ties (e.g. several boxes holding the origin) go to the collider enabled last.
    /// </summary>
    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        if (direction.LengthSquared() < 1e-12f || distance <= 0f)
        {
            var found = OverlapPoint(origin);
            return new RaycastHit2D { collider = found, point = origin, distance = 0f };
        }
        var unit = Vector2.Normalize(direction);
        // An endless ray is cut to a long finite one so the segment test stays well defined.
        var length = float.IsPositiveInfinity(distance) ? 1e6f : distance;
        RaycastHit2D best = default;
        var bestDistance = float.PositiveInfinity;
        for (var i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            if (!Usable(c) || !c.IntersectRay(origin, unit, length, out var d) || d >= bestDistance) continue;
            bestDistance = d;
            best = new RaycastHit2D { collider = c, point = origin + unit * d, distance = d };
        }
        return best;
    }

    private static bool Usable(Collider2D c) => !c.IsDestroyed && c.isActiveAndEnabled;
}
