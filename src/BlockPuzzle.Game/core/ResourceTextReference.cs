/// <summary>A text resource of the game's assets (a path such as "data/player_levels"), loaded in the background.</summary>
public sealed class ResourceTextReference : IAssetReference<string>
{
    private readonly EngineContext context;
    private readonly string path;

    public ResourceTextReference(EngineContext context, string path)
    {
        this.context = context;
        this.path = path;
    }

    public AssetLoadOperation<string> LoadAssetAsync()
    {
        var operation = new AssetLoadOperation<string>();
        var request = context.Resources.LoadAsync<TextAsset>(path);
        request.Completed += _ =>
        {
            if (request.asset is TextAsset text) operation.Succeed(text.text);
            else operation.Fail();
        };
        return operation;
    }
}
