namespace BlockPuzzle.Game.Platform.Analytics;

/// <summary>One event as the local analytics kept it: its kind ("design", "progression", "resource", "attribution", "ad_revenue"), name and values.</summary>
public sealed record AnalyticsRecord(string Kind, string Name, float? Value = null, IReadOnlyList<KeyValuePair<string, object>>? Fields = null)
{
    /// <summary>The value of a field by name, or null.</summary>
    public object? Field(string key)
    {
        if (Fields is null) return null;
        foreach (var pair in Fields)
            if (pair.Key == key) return pair.Value;
        return null;
    }
}
