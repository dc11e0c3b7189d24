namespace BlockPuzzle.Engine;

/// <summary>
/// The easing curves a tween can follow. <see cref="Unset"/> means the manager's default ease
/// (<see cref="TweenManager.DefaultEase"/>, out-quad unless changed).
/// </summary>
public enum Ease
{
    /// <summary>The manager's default ease.</summary>
    Unset,
    /// <summary>A steady pace from start to end.</summary>
    Linear,
    /// <summary>Slow at the start, along a sine curve.</summary>
    InSine,
    /// <summary>Slow at the end, along a sine curve.</summary>
    OutSine,
    /// <summary>Slow at both ends, along a sine curve.</summary>
    InOutSine,
    /// <summary>Slow at the start, along a square curve.</summary>
    InQuad,
    /// <summary>Slow at the end, along a square curve.</summary>
    OutQuad,
    /// <summary>Slow at both ends, along a square curve.</summary>
    InOutQuad,
    /// <summary>Slow at the start, along a cube curve.</summary>
    InCubic,
    /// <summary>Slow at the end, along a cube curve.</summary>
    OutCubic,
    /// <summary>Slow at both ends, along a cube curve.</summary>
    InOutCubic,
    /// <summary>Slow at the start, along a fourth-power curve.</summary>
    InQuart,
    /// <summary>Slow at the end, along a fourth-power curve.</summary>
    OutQuart,
    /// <summary>Slow at both ends, along a fourth-power curve.</summary>
    InOutQuart,
    /// <summary>Slow at the start, along a fifth-power curve.</summary>
    InQuint,
    /// <summary>Slow at the end, along a fifth-power curve.</summary>
    OutQuint,
    /// <summary>Slow at both ends, along a fifth-power curve.</summary>
    InOutQuint,
    /// <summary>Slow at the start, along an exponential curve.</summary>
    InExpo,
    /// <summary>Slow at the end, along an exponential curve.</summary>
    OutExpo,
    /// <summary>Slow at both ends, along an exponential curve.</summary>
    InOutExpo,
    /// <summary>Slow at the start, along a quarter circle.</summary>
    InCirc,
    /// <summary>Slow at the end, along a quarter circle.</summary>
    OutCirc,
    /// <summary>Slow at both ends, along a quarter circle.</summary>
    InOutCirc,
    /// <summary>Moves as a spring that overshoots and settles, at the start.</summary>
    InElastic,
    /// <summary>Moves as a spring that overshoots and settles, at the end.</summary>
    OutElastic,
    /// <summary>Moves as a spring that overshoots and settles, at both ends.</summary>
    InOutElastic,
    /// <summary>Pulls back past the start, then moves to the end.</summary>
    InBack,
    /// <summary>Overshoots the end, then settles on it.</summary>
    OutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>Bounces at the start.</summary>
    InBounce,
    /// <summary>Bounces at the end, like a dropped ball.</summary>
    OutBounce,
    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
    /// <summary>Blinks between start and end three times, at a steady pace.</summary>
    Flash,
    /// <summary>Blinks like <see cref="Flash"/>, slow at first and faster towards the end.</summary>
    InFlash,
    /// <summary>Blinks like <see cref="Flash"/>, fast at first and slower towards the end.</summary>
    OutFlash,
    /// <summary>Blinks like <see cref="Flash"/>, slow at both ends.</summary>
    InOutFlash,
}
