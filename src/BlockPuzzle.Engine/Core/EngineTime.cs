namespace BlockPuzzle.Engine;

/// <summary>
/// The frame clock of one context: scaled and unscaled delta and totals, the time scale (0
/// freezes scaled waits and tweens) and the frame count. Hosts advance it once a frame.
/// </summary>
public sealed class EngineTime
{
    private float timeScaleValue = 1f;

    /// <summary>The seconds of the last frame, times the time scale.</summary>
    public float deltaTime { get; private set; }
    /// <summary>The seconds of the last frame, whatever the time scale.</summary>
    public float unscaledDeltaTime { get; private set; }
    /// <summary>The scaled seconds since the context started.</summary>
    public float time => (float)timeAsDouble;
    /// <summary>The unscaled seconds since the context started.</summary>
    public float unscaledTime => (float)unscaledTimeAsDouble;
    internal double timeAsDouble { get; private set; }
    internal double unscaledTimeAsDouble { get; private set; }
    /// <summary>The unscaled seconds since the context started.</summary>
    public float realtimeSinceStartup => unscaledTime;
    /// <summary>The frames run so far.</summary>
    public long frameCount { get; private set; }

    /// <summary>A single frame never counts for more than this, so a stall does not jump the game.</summary>
    internal float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>The frame rate the host aims for.</summary>
    public int targetFrameRate { get; set; } = 60;

    /// <summary>How fast scaled time runs: 1 is normal, 0 stops it.</summary>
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
