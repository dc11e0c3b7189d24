/// <summary>How an asset load ended; <see cref="None"/> while it runs.</summary>
public enum AssetLoadStatus
{
    None,
    Succeeded,
    Failed,
}
