namespace Theme.Reference;

/// <summary>All values of one reference id, normally one per kind of theme.</summary>
[Serializable]
public class ThemeReference
{
    public List<ThemeData> theme = new();

    /// <summary>The value of the first entry of the kind; null when none matches or that entry is empty.</summary>
    public object? GetValue(ThemeType themeType)
    {
        foreach (var entry in theme)
            if (entry.themeType == themeType) return entry.Value;
        return null;
    }
}
