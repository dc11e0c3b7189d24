namespace BlockPuzzle.Game.Platform.Analytics;

/// <summary>One advert revenue report to the attribution service.</summary>
public sealed record AdRevenueRecord(string Source, string Currency, double Revenue)
{
    public string? AdUnit { get; init; }
    public string? AdType { get; init; }
    public string? Precision { get; init; }
    public string? NetworkName { get; init; }
    public string? Placement { get; init; }
}
