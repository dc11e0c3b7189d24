namespace BlockPuzzle.Engine.Platform;

/// <summary>The wall clock: calendar time for daily content, timers that span runs and log stamps.</summary>
public interface IClock
{
    /// <summary>The time now, in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary><see cref="UtcNow"/> in <see cref="LocalTimeZone"/>.</summary>
    DateTime Now { get; }

    /// <summary>The player's time zone.</summary>
    TimeZoneInfo LocalTimeZone { get; }
}
