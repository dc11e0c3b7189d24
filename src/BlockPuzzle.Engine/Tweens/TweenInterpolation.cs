/*
 * Stateless maths that turns a tween's start, end and eased fraction into the value its setter
 * writes. The increments argument is the pass number for incremental loops and 0 otherwise, so
 * each such pass continues where the previous one ended.
 */
namespace BlockPuzzle.Engine;

/// <summary>The interpolations of the value types tweens know.</summary>
internal static class TweenInterpolation
{
    public static float LerpFloat(float from, float to, float t, int increments, bool snapping)
    {
        // Nothing clamps t, so an overshooting ease passes the end: 0 to 10 at t 1.1 gives 11.
        var value = from + (to - from) * (increments + t);
        // Halves round to the even number here: 2.5 becomes 2, where LerpInt gives 3.
        return snapping ? MathF.Round(value) : value;
    }

    /// <summary>
    /// Subtracting in double keeps distant ends from overflowing int.
    /// </summary>
    public static int LerpInt(int from, int to, float t, int increments, bool snapping) =>
        (int)Math.Round(from + ((double)to - from) * (increments + t), MidpointRounding.AwayFromZero);

    public static Vector2 LerpVector2(Vector2 from, Vector2 to, float t, int increments, bool snapping)
    {
        var value = from + (to - from) * (increments + t);
        return snapping ? new Vector2(MathF.Round(value.X), MathF.Round(value.Y)) : value;
    }

    public static Vector3 LerpVector3(Vector3 from, Vector3 to, float t, int increments, bool snapping)
    {
        var value = from + (to - from) * (increments + t);
        return snapping ? new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z)) : value;
    }

    public static Color LerpColor(Color from, Color to, float t, int increments, bool snapping) =>
        Color.LerpUnclamped(from, to, increments + t);

    /// <summary>Picks the end angles that are the shortest way round from the start, axis by axis.</summary>
    public static Vector3 ShortestAngles(Vector3 start, Vector3 end) => new(
        start.X + DeltaAngle(start.X, end.X),
        start.Y + DeltaAngle(start.Y, end.Y),
        start.Z + DeltaAngle(start.Z, end.Z));

    private static float DeltaAngle(float from, float to)
    {
        // The remainder drops whole turns but keeps the sign: 350 to 10 gives -340, which becomes
        // 20 below, so the end is 370.
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }
}
