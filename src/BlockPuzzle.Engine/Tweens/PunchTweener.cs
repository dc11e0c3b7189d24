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
