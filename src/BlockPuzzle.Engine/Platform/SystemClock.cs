namespace BlockPuzzle.Engine.Platform;

/// <summary>The machine's clock and time zone: the one place the wall clock is read, behind <see cref="IClock"/>.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // This is the clock everything else reads through.
    /// <inheritdoc/>
    public DateTime UtcNow => DateTime.UtcNow;

    /// <inheritdoc/>
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030

    /// <inheritdoc/>
    public TimeZoneInfo LocalTimeZone => TimeZoneInfo.Local;
}
