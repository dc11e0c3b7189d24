namespace BlockPuzzle.Engine.Platform;

/// <summary>A clock that moves only when told to, for tests; its time zone is UTC unless set.</summary>
public sealed class ManualClock : IClock
{
    private DateTime utcNow;

    public ManualClock(DateTime utcNow, TimeZoneInfo? localTimeZone = null)
    {
        UtcNow = utcNow;
        LocalTimeZone = localTimeZone ?? TimeZoneInfo.Utc;
    }

    /// <summary>Setting it takes a time of any kind as UTC.</summary>
    public DateTime UtcNow
    {
        get => utcNow;
        set => utcNow = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(utcNow, LocalTimeZone);

    public TimeZoneInfo LocalTimeZone { get; set; }

    /// <summary>Moves the clock on (or back, with a negative span).</summary>
    public void Advance(TimeSpan by) => utcNow = utcNow.Add(by);
}
