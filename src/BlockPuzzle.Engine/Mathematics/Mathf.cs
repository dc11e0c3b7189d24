/*
 * Stateless float helpers for blending, comparing, rounding and cycling values; Lerp and
 * InverseLerp limit their fraction through Clamp01, and PingPong folds the sawtooth that Repeat
 * produces.
 */
namespace BlockPuzzle.Engine;

/// <summary>Float helpers with the names game code expects.</summary>
internal static class Mathf
{
    internal const float Deg2Rad = MathF.PI / 180f;
    internal const float Rad2Deg = 180f / MathF.PI;

    internal static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);
    internal static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    internal static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends give 0 instead of dividing by zero; reversed ends work too: (20, 10, 15) gives -5
    /// / -10 = 0.5.
    /// </summary>
    internal static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));
    /// <summary>
    /// The tolerance is relative above magnitude 1 and a fixed 1e-6 below it.
    /// </summary>
    internal static bool Approximately(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    internal static int RoundToInt(float value) => (int)MathF.Round(value);
    internal static int FloorToInt(float value) => (int)MathF.Floor(value);
    internal static int CeilToInt(float value) => (int)MathF.Ceiling(value);
    internal static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    /// <summary>
    /// Floor makes negatives wrap upwards: t = -1, length = 3 gives -1 + 3 = 2.
    /// </summary>
    internal static float Repeat(float t, float length) => Math.Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    internal static float PingPong(float t, float length)
    {
        // Over a double-length cycle, length 3 and t = 4 give 3 - |4 - 3| = 2, on the way back
        // down.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }
}
