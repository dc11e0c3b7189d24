/*
 * Maps the fraction of a pass to the fraction of the way travelled, with Evaluate choosing the
 * formula by Ease and no state kept. Many out curves are the in curve mirrored, 1 - f(1 - t), and
 * in-out curves join a half-size in curve to a half-size out curve at t = 0.5. The flash curves
 * first bend t with a power curve, then pass it to Strokes. Callers should keep t within 0 to 1:
 * beyond it, the circle curves can take the root of a negative number and give NaN.
 */
namespace BlockPuzzle.Engine;

/// <summary>
/// The easing curves as functions of the fraction of a pass (0 at the start, 1 at the end).
/// Every curve gives 0 at 0 and 1 at 1; back and elastic curves overshoot in between.
/// </summary>
public static class EaseFunctions
{
    /// <summary>How far back curves swing past their ends.</summary>
    internal const float BackOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Must stay odd: an even count would make the last stroke a falling one, ending at 0.
    /// </summary>
    private const int FlashStrokes = 3;

    /// <summary>The curve's value at fraction <paramref name="t"/>; <see cref="Ease.Unset"/> counts as linear here.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InSine => 1f - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => InPower(t, 2),
        Ease.OutQuad => OutPower(t, 2),
        Ease.InOutQuad => InOutPower(t, 2),
        Ease.InCubic => InPower(t, 3),
        Ease.OutCubic => OutPower(t, 3),
        Ease.InOutCubic => InOutPower(t, 3),
        Ease.InQuart => InPower(t, 4),
        Ease.OutQuart => OutPower(t, 4),
        Ease.InOutQuart => InOutPower(t, 4),
        Ease.InQuint => InPower(t, 5),
        Ease.OutQuint => OutPower(t, 5),
        Ease.InOutQuint => InOutPower(t, 5),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
        Ease.InOutCirc => t < 0.5f
            ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
            : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => OutElastic(t),
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBack => InBack(t),
        Ease.OutBack => 1f - InBack(1f - t),
        Ease.InOutBack => InOutBack(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        Ease.Flash => Strokes(t),
        Ease.InFlash => Strokes(InPower(t, 2)),
        Ease.OutFlash => Strokes(OutPower(t, 2)),
        Ease.InOutFlash => Strokes(InOutPower(t, 2)),
        _ => t,
    };

    private static float InPower(float t, int power) => Pow(t, power);

    private static float OutPower(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) makes the halves meet: for power 3 at t = 0.5 the first gives 4 *
    /// 0.125 = 0.5 and the second 1 - 1 / 2 = 0.5.
    /// </summary>
    private static float InOutPower(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(2f - 2f * t, power) / 2f;

    private static float Pow(float x, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++) result *= x;
        return result;
    }

    private static float InOutExpo(float t)
    {
        // The formula only comes near the ends (at 0 it would give 2^-10 / 2, about 0.0005), so
        // both are returned exactly.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    // Elastic curves: a sine with a period of 0.3 of the pass (0.45 for in-out) under an exponential envelope.
    private static float InElastic(float t)
    {
        if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
        // The shift of 10.75 puts the sine at -1 when t = 1, so the curve arrives at 1 just as the
        // envelope reaches full size.
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * (2f * MathF.PI / 3f));
    }

    private static float OutElastic(float t)
    {
        if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
    }

    private static float InOutElastic(float t)
    {
        if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
        // Both halves share this wave, which is -1 at t = 0.5, so each gives 0.5 there and the
        // curve has no jump.
        var wave = MathF.Sin((20f * t - 11.125f) * (2f * MathF.PI / 4.5f));
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * wave) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    /// <summary>
    /// Negative until t passes about 0.63, which is the pull back: at t = 0.5 it gives about
    /// -0.088.
    /// </summary>
    private static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    private static float InOutBack(float t)
    {
        const float s = BackOvershoot * 1.525f;
        return t < 0.5f
            ? 4f * t * t * ((s + 1f) * 2f * t - s) / 2f
            : ((2f * t - 2f) * (2f * t - 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f) / 2f;
    }

    /// <summary>
    /// Four parabolas, each touching 1 where it meets the next. As n equals d * d, the first
    /// reaches 1 at t = 1 / d; each later one moves t to its own lowest point and is lifted so its
    /// edges reach 1 again, as in 0.25 + 0.75 for the second.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // A triangle wave over an odd number of strokes: 0 -> 1 -> 0 -> 1, so it ends at the end value.
    private static float Strokes(float t)
    {
        var x = Math.Clamp(t, 0f, 1f) * FlashStrokes;
        // At t = 1, x is 3, which would start a fourth, falling stroke; the cap keeps stroke 2
        // with within = 1, giving 1. At t = 0.4, x is 1.2, so stroke 1 falls to 0.8.
        var stroke = Math.Min((int)x, FlashStrokes - 1);
        var within = x - stroke;
        return stroke % 2 == 0 ? within : 1f - within;
    }
}
