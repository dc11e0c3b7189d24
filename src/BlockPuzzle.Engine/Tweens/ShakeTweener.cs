namespace BlockPuzzle.Engine;

/// <summary>
/// A shake: straight runs between points drawn at creation from the manager's seeded random
/// source. Each point lies roughly opposite the one before, turned by up to
/// <c>randomness</c> degrees, at the strength (shrinking towards the end with fade-out).
/// Only the axes with a strength move: one axis flips back and forth, two turn in their plane.
/// </summary>
internal sealed class ShakeTweener : OffsetTweener
{
    private readonly Vector3[] points;

    /// <param name="vibrato">Shakes per second.</param>
    /// <param name="randomness">How far, in degrees (0 to 180), each shake may turn from straight back.</param>
    /// <param name="manager">The tween manager that steps it.</param>
    /// <param name="getter">Reads the value at the first step.</param>
    /// <param name="setter">Writes each stepped value.</param>
    /// <param name="duration">Seconds from start to end.</param>
    /// <param name="strength">How far the shakes reach at most.</param>
    /// <param name="fadeOut">Let the shakes die down towards the end.</param>
    /// <param name="snapping">Round every written value to a whole number.</param>
    public ShakeTweener(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut, bool snapping)
        : base(manager, getter, setter, duration, snapping)
    {
        var segments = Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * Duration));
        points = new Vector3[segments + 1];
        var space = new ShakeSpace(strength, manager.Random, Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f);
        var direction = space.FirstDirection();
        for (var k = 1; k < segments; k++)
        {
            if (k > 1) direction = space.TurnBack(direction);
            var fade = fadeOut ? 1f - (float)k / segments : 1f;
            points[k] = direction * strength * fade;
        }
    }

    private protected override Vector3 Offset(float fraction)
    {
        var segments = points.Length - 1;
        var x = Math.Clamp(fraction, 0f, 1f) * segments;
        var index = Math.Min((int)x, segments - 1);
        return Vector3.Lerp(points[index], points[index + 1], x - index);
    }

    /// <summary>Draws shake directions within the axes that have a strength.</summary>
    private readonly struct ShakeSpace
    {
        private readonly Random random;
        private readonly float maxTurn;
        private readonly int axisCount;
        private readonly Vector3 first;
        private readonly Vector3 second;
        private readonly Vector3 normal;

        public ShakeSpace(Vector3 strength, Random random, float maxTurn)
        {
            this.random = random;
            this.maxTurn = maxTurn;
            Span<Vector3> moving = stackalloc Vector3[3];
            axisCount = 0;
            if (strength.X != 0f) moving[axisCount++] = Vector3.UnitX;
            if (strength.Y != 0f) moving[axisCount++] = Vector3.UnitY;
            if (strength.Z != 0f) moving[axisCount++] = Vector3.UnitZ;
            first = axisCount > 0 ? moving[0] : Vector3.UnitX;
            second = axisCount > 1 ? moving[1] : Vector3.UnitY;
            normal = Vector3.Cross(first, second);
        }

        public Vector3 FirstDirection()
        {
            var angle = (float)(random.NextDouble() * 2 * Math.PI);
            switch (axisCount)
            {
                case 1: return angle < MathF.PI ? first : -first;
                case 2: return first * MathF.Cos(angle) + second * MathF.Sin(angle);
                default:
                    var z = (float)(random.NextDouble() * 2 - 1);
                    var radius = MathF.Sqrt(1f - z * z);
                    return new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), z);
            }
        }

        public Vector3 TurnBack(Vector3 previous)
        {
            if (axisCount == 1) return -previous;
            var turn = (float)((random.NextDouble() * 2 - 1) * maxTurn);
            var axis = normal;
            if (axisCount != 2)
            {
                axis = Vector3.Cross(previous, FirstDirection());
                if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(previous, Vector3.UnitX);
                if (axis.LengthSquared() < 1e-6f) axis = Vector3.UnitZ;
            }
            return Vector3.Transform(-previous, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), turn));
        }
    }
}
