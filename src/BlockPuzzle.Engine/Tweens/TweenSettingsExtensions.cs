namespace BlockPuzzle.Engine;

/// <summary>
/// Chained options of a tween; each returns the same tween with its own type, so calls chain:
/// <c>transform.DOScale(1f, 0.5f).SetEase(Ease.OutBack).OnComplete(Close)</c>.
/// Set timing options (loops, delay) before a tween joins a sequence.
/// </summary>
public static class TweenSettingsExtensions
{
    /// <summary>Follows a named curve; <see cref="Ease.Unset"/> means the manager's default.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.customEase = null;
        return tween;
    }

    /// <summary>Follows a custom curve over the fraction of a pass (it should give 0 at 0 and 1 at 1).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.customEase = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> passes (−1 for no end) of the default kind, restart.</summary>
    public static T SetLoops<T>(this T tween, int loops) where T : Tween => tween.SetLoops(loops, LoopType.Restart);

    /// <summary>Plays <paramref name="loops"/> passes (−1 for no end) of the given kind.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        if (tween.loops < 0 && tween.owner is not null) tween.loops = 1;
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Waits this many seconds before taking the start values and playing.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>With true, the tween runs on real time and goes on while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool isIndependentUpdate) where T : Tween
    {
        tween.unscaled = isIndependentUpdate;
        return tween;
    }

    /// <summary>Registers the tween against an object, for killing by target and for dying with it.</summary>
    internal static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>With false, a completed tween stays active (not playing) so it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKillOnCompletion = true) where T : Tween
    {
        tween.autoKill = autoKillOnCompletion;
        return tween;
    }

    /// <summary>Runs once the tween reaches its end (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }

    /// <summary>Runs once, when the tween takes its start values.</summary>
    internal static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.onStart = action;
        return tween;
    }

    /// <summary>Runs after every step that writes the tween's value.</summary>
    internal static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }

    /// <summary>Runs once when the tween ends for good: completed, killed, or dropped with its destroyed target.</summary>
    internal static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.onKill = action;
        return tween;
    }
}
