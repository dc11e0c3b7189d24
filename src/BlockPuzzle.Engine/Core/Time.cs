namespace BlockPuzzle.Engine;

/// <summary>The current context's frame clock, for code written against a static time.</summary>
public static class Time
{
    private static EngineTime Clock => EngineContext.Current.Time;

    /// <summary>The scaled seconds of the last frame of the current context.</summary>
    public static float deltaTime => Clock.deltaTime;
    internal static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    /// <summary>The scaled seconds since the current context started.</summary>
    public static float time => Clock.time;
    internal static float unscaledTime => Clock.unscaledTime;
    internal static float realtimeSinceStartup => Clock.realtimeSinceStartup;
    internal static long frameCount => Clock.frameCount;

    internal static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }
}
