namespace BlockPuzzle.Engine;

/// <summary>
/// The frame clock of one context: scaled and unscaled delta and totals, the time scale (0
/// freezes scaled waits and tweens) and the frame count. Hosts advance it once a frame.
/// </summary>
public sealed class EngineTime
{
    private float timeScaleValue = 1f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float time => (float)timeAsDouble;
    public float unscaledTime => (float)unscaledTimeAsDouble;
    internal double timeAsDouble { get; private set; }
    internal double unscaledTimeAsDouble { get; private set; }
    public float realtimeSinceStartup => unscaledTime;
    public long frameCount { get; private set; }

    /// <summary>A single frame never counts for more than this, so a stall does not jump the game.</summary>
    internal float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>The frame rate the host aims for.</summary>
    public int targetFrameRate { get; set; } = 60;

    public float timeScale
    {
        get => timeScaleValue;
        set => timeScaleValue = Math.Max(0f, value);
    }

    internal void Advance(float realDelta)
    {
        var clamped = Math.Clamp(realDelta, 0f, maximumDeltaTime);
        frameCount++;
        unscaledDeltaTime = clamped;
        unscaledTimeAsDouble += clamped;
        deltaTime = clamped * timeScale;
        timeAsDouble += deltaTime;
    }
}
