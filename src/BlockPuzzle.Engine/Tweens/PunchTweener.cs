namespace BlockPuzzle.Engine;

/// <summary>
/// A punch: a push along a vector that swings back and forth around the start and dies down to
/// rest by the end. The swings back (past the start) are scaled by the elasticity (0 to 1).
/// </summary>
internal sealed class PunchTweener : OffsetTweener
{
    private readonly Vector3 punch;
    private readonly int halfWaves;
    private readonly float elasticity;

    /// <param name="vibrato">Swings per second.</param>
    /// <param name="punch">The direction and size of the punch.</param>
    /// <param name="manager">The tween manager that steps it.</param>
    /// <param name="getter">Reads the value at the first step.</param>
    /// <param name="setter">Writes each stepped value.</param>
    /// <param name="duration">Seconds from start to end.</param>
    /// <param name="elasticity">How far (0 to 1) each swing back goes past the start.</param>
    /// <param name="snapping">Round every written value to a whole number.</param>
    public PunchTweener(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch,
        float duration, int vibrato, float elasticity, bool snapping)
        : base(manager, getter, setter, duration, snapping)
    {
        this.punch = punch;
        halfWaves = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * Duration));
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override Vector3 Offset(float fraction)
    {
        var t = Math.Clamp(fraction, 0f, 1f);
        var wave = MathF.Sin(MathF.PI * halfWaves * t);
        if (wave < 0f) wave *= elasticity;
        return punch * (wave * (1f - t));
    }
}
