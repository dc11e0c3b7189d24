namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>What the mediation service tells about one advert; house adverts earn nothing.</summary>
public sealed record AdInfo(string AdUnitIdentifier, double Revenue, string RevenuePrecision, string NetworkName, string? Placement)
{
    public static AdInfo House(string adUnitId) => new(adUnitId, 0d, "exact", "House", null);
}
