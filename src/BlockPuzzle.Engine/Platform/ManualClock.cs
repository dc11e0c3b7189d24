namespace BlockPuzzle.Engine.Platform;

/// <summary>
/// A clock that moves only when told to, for tests: the game's clock and, as a time provider, the
/// web service's. Its time zone is UTC unless set.
/// </summary>
public sealed class ManualClock : TimeProvider, IClock
{
    private DateTime utcNow;
    private TimeZoneInfo localTimeZone;

    /// <summary>A clock standing at the UTC time, in the zone given (UTC when none).</summary>
    public ManualClock(DateTime utcNow, TimeZoneInfo? localTimeZone = null)
    {
        UtcNow = utcNow;
        this.localTimeZone = localTimeZone ?? TimeZoneInfo.Utc;
    }

    /// <summary>A clock standing at the moment, in UTC.</summary>
    public ManualClock(DateTimeOffset now) : this(now.UtcDateTime) { }

    /// <summary>Setting it takes a time of any kind as UTC.</summary>
    public DateTime UtcNow
    {
        get => utcNow;
        set => utcNow = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    /// <inheritdoc/>
    public DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(utcNow, LocalTimeZone);

    /// <inheritdoc/>
    public override TimeZoneInfo LocalTimeZone => localTimeZone;

    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow() => new(utcNow, TimeSpan.Zero);

    /// <summary>Moves the clock's local time zone (the moment stays).</summary>
    public void UseTimeZone(TimeZoneInfo zone) => localTimeZone = zone;

    /// <summary>Puts the clock at a moment.</summary>
    public void Set(DateTimeOffset moment) => utcNow = moment.UtcDateTime;

    /// <summary>Moves the clock on (or back, with a negative span).</summary>
    public void Advance(TimeSpan by) => utcNow = utcNow.Add(by);
}
