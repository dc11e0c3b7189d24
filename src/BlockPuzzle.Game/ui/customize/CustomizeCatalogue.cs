using BlockPuzzle.Engine.Json;
using Data;

/// <summary>
/// Reads the customisation catalogue from its text resource: categories and items whose
/// pictures are named sprites, each preview being the picture's "_preview" sprite.
/// </summary>
public static class CustomizeCatalogue
{
    public const string ResourcePath = "data/customize";

    /// <summary>The catalogue, or null (logged) when the resource is missing or unreadable.</summary>
    public static CustomizeAssetBundles? Load(EngineContext context)
    {
        var asset = context.Resources.Load<TextAsset>(ResourcePath);
        if (asset is null)
        {
            context.Log.Error($"Customize: the catalogue '{ResourcePath}' is missing.");
            return null;
        }
        CatalogueFile? file;
        try { file = Json.FromJson<CatalogueFile>(asset.text); }
        catch (JsonFormatException e)
        {
            context.Log.Error($"Customize: the catalogue is unreadable: {e.Message}");
            return null;
        }
        if (file is null) return null;
        var catalogue = new CustomizeAssetBundles { categories = file.categories };
        foreach (var item in file.data)
        {
            // The stored choice is read back as a position in this list, so ids must be positions.
            if (item.id != catalogue.data.Count) context.Log.Warning($"Customize: item '{item.name}' has id {item.id} at position {catalogue.data.Count}.");
            catalogue.data.Add(new CustomizeData
            {
                id = item.id, cateId = item.cateId, name = item.name, jpName = item.jpName, levelUnlock = item.levelUnlock,
                bg = context.Resources.Load<Sprite>(item.bg), miniBg = context.Resources.Load<Sprite>(item.bg + "_preview"),
            });
        }
        return catalogue;
    }

    private sealed class CatalogueFile
    {
        public List<CustomizeCategory> categories = new();
        public List<CatalogueItem> data = new();
    }

    private sealed class CatalogueItem
    {
        public int id = -1;
        public CustomizeCategoryId cateId = CustomizeCategoryId.All;
        public string name = "";
        public string jpName = "";
        public int levelUnlock = 0;
        public string bg = "";
    }
}
