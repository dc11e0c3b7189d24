namespace BlockPuzzle.Engine;

/// <summary>Tweens of values that live nowhere but in a callback, and delayed calls, in the current context.</summary>
public static class DOVirtual
{
    /// <summary>Runs <paramref name="onVirtualUpdate"/> with a value going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tweener Float(float from, float to, float duration, Action<float> onVirtualUpdate)
    {
        var manager = EngineContext.Current.Tweens;
        return manager.Add(new ValueTweener<float>(manager, from, onVirtualUpdate, to, duration, TweenInterpolation.LerpFloat));
    }

    /// <summary>Runs <paramref name="onVirtualUpdate"/> with a whole number going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tweener Int(int from, int to, float duration, Action<int> onVirtualUpdate)
    {
        var manager = EngineContext.Current.Tweens;
        return manager.Add(new ValueTweener<int>(manager, from, onVirtualUpdate, to, duration, TweenInterpolation.LerpInt));
    }

    /// <summary>
    /// Runs <paramref name="callback"/> once <paramref name="delay"/> seconds have passed, at the
    /// earliest at the next step. The callback is the returned tween's completion callback.
    /// </summary>
    /// <param name="ignoreTimeScale">Count real seconds, so the call comes even while the time scale is 0.</param>
    /// <param name="delay">Seconds before the call.</param>
    /// <param name="callback">What is called.</param>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var manager = EngineContext.Current.Tweens;
        return manager.Add(new ValueTweener<float>(manager, 0f, static _ => { }, 0f, delay, TweenInterpolation.LerpFloat))
            .SetEase(Ease.Linear)
            .SetUpdate(ignoreTimeScale)
            .OnComplete(callback);
    }
}
