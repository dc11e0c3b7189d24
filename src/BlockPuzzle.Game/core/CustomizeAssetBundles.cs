namespace Data;

/// <summary>The customisation catalogue: its items and categories.</summary>
public class CustomizeAssetBundles
{
    public List<CustomizeData> data = new();
    public List<CustomizeCategory> categories = new();
}
