namespace BlockPuzzle.Engine;

public static partial class TransformTweenExtensions
{
    /// <summary>Shakes the local position about where it is at the first step, and comes back there.</summary>
    /// <param name="vibrato">Shakes per second.</param>
    /// <param name="randomness">How far, in degrees (0 to 180), each shake may turn from straight back.</param>
    /// <param name="fadeOut">Let the shakes die down towards the end.</param>
    public static Tweener DOShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local position with a strength per axis (an axis at 0 stays still).</summary>
    public static Tweener DOShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, () => transform.localPosition, v => transform.localPosition = v, duration, strength, vibrato,
            randomness, fadeOut, snapping);

    /// <summary>Shakes the local scale about its value at the first step.</summary>
    public static Tweener DOShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tweener DOShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, () => transform.localScale, v => transform.localScale = v, duration, strength, vibrato,
            randomness, fadeOut, snapping: false);

    /// <summary>Shakes the rotation relative to the parent, in degrees of Euler angles.</summary>
    public static Tweener DOShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tweener DOShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, () => transform.localEulerAngles, v => transform.localEulerAngles = v, duration, strength,
            vibrato, randomness, fadeOut, snapping: false);

    /// <summary>Pushes the local scale by <paramref name="punch"/> and lets it swing back to rest.</summary>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="elasticity">0 to 1: how far the swings go back past the start.</param>
    public static Tweener DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        TweenExtensions.Register(transform, new PunchTweener(transform.Context.Tweens, () => transform.localScale,
            v => transform.localScale = v, punch, duration, vibrato, elasticity, snapping: false));

    /// <summary>Pushes the local position by <paramref name="punch"/> and lets it swing back to rest.</summary>
    public static Tweener DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f, bool snapping = false) =>
        TweenExtensions.Register(transform, new PunchTweener(transform.Context.Tweens, () => transform.localPosition,
            v => transform.localPosition = v, punch, duration, vibrato, elasticity, snapping));

    internal static Tweener Shake(EngineObject target, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut, bool snapping) =>
        TweenExtensions.Register(target, new ShakeTweener(target.Context.Tweens, getter, setter, duration, strength,
            vibrato, randomness, fadeOut, snapping));
}
