namespace BlockPuzzle.Engine;

/// <summary>The current context's 2D point probe, for code written against static physics.</summary>
public static class Physics2D
{
    internal static Collider2D? OverlapPoint(Vector2 point) => EngineContext.Current.Physics2D.OverlapPoint(point);

    /// <summary>The first collider of the current context that the ray from the origin meets within the distance; a ray of no direction finds the collider holding the origin.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        EngineContext.Current.Physics2D.Raycast(origin, direction, distance);
}
