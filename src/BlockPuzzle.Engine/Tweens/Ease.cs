namespace BlockPuzzle.Engine;

/// <summary>
/// The easing curves a tween can follow. <see cref="Unset"/> means the manager's default ease
/// (<see cref="TweenManager.DefaultEase"/>, out-quad unless changed).
/// </summary>
public enum Ease
{
    Unset,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Blinks between start and end three times, at a steady pace.</summary>
    Flash,
    /// <summary>Blinks like <see cref="Flash"/>, slow at first and faster towards the end.</summary>
    InFlash,
    /// <summary>Blinks like <see cref="Flash"/>, fast at first and slower towards the end.</summary>
    OutFlash,
    /// <summary>Blinks like <see cref="Flash"/>, slow at both ends.</summary>
    InOutFlash,
}
