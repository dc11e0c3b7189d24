namespace BlockPuzzle.Engine.Platform;

/// <summary>The wall clock: calendar time for daily content, timers that span runs and log stamps.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    /// <summary><see cref="UtcNow"/> in <see cref="LocalTimeZone"/>.</summary>
    DateTime Now { get; }

    TimeZoneInfo LocalTimeZone { get; }
}
