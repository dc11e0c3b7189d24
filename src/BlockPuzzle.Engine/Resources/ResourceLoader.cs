namespace BlockPuzzle.Engine;

/// <summary>
/// Loads by resource path: text assets from the assets root's "Resources" folder (the path without
/// its extension: "LevelData/Level/Mode 1/1" finds "Resources/LevelData/Level/Mode 1/1.json" or
/// ".txt"), sprites from "sprites/&lt;name&gt;.png" through the host's loader (cached by name), and
/// templates by their registered path. A path that would leave the root is refused and logged.
/// </summary>
public sealed class ResourceLoader
{
    private static readonly string[] TextExtensions = [".json", ".txt", ".xml", ".csv", ".bytes"];

    private readonly EngineContext context;
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);

    internal ResourceLoader(EngineContext context) => this.context = context;

    /// <summary>The assets folder (holding "Resources" and "sprites"); set by the host.</summary>
    public string AssetsRoot { get; set; } = "assets";

    /// <summary>The resource at the path as the type, or null (missing, wrong type or refused path).</summary>
    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The resource at the path as the type, or null (missing, of another type, or a refused path).</summary>
    public object? Load(string path, System.Type type)
    {
        if (!IsSafePath(path)) return null;
        if (type == typeof(TextAsset)) return LoadText(path);
        if (type == typeof(Sprite)) return LoadSprite(path);
        if (type == typeof(Template)) return context.Templates.Find(path);
        if (type == typeof(GameObject) || type == typeof(object))
            return (object?)context.Templates.Find(path) ?? LoadText(path);
        context.Log.Warning($"Resources: cannot load '{path}' as {type.Name}.");
        return null;
    }

    /// <summary>Starts a load that completes on a later frame.</summary>
    public ResourceRequest LoadAsync<T>(string path) where T : class
    {
        var request = new ResourceRequest();
        // Completes on the next frame at the earliest, as a load from disk would.
        context.Scheduler.AddDelayed(() =>
        {
            request.asset = Load<T>(path);
            request.Complete();
        }, 0f, realtime: true);
        return request;
    }

    private TextAsset? LoadText(string path)
    {
        var basePath = Path.Combine(ResourcesFolder, path);
        foreach (var extension in TextExtensions)
        {
            var file = basePath + extension;
            if (!File.Exists(file)) continue;
            try { return new TextAsset(Path.GetFileName(path), File.ReadAllText(file)); }
            catch (IOException e)
            {
                context.Log.Error($"Resources: cannot read '{path}': {e.Message}");
                return null;
            }
        }
        return null;
    }

    private Sprite? LoadSprite(string name)
    {
        if (sprites.TryGetValue(name, out var cached)) return cached;
        Sprite? sprite = null;
        if (context.AssetLoader is { } loader && loader.LoadTexture(Path.Combine(Path.GetFullPath(AssetsRoot), "sprites", name + ".png")) is { } texture)
            sprite = Sprite.Whole(texture, name: Path.GetFileName(name));
        sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Adds a sprite made in code under a name (generated sprites, tests).</summary>
    internal void RegisterSprite(string name, Sprite sprite) => sprites[name] = sprite;

    private string ResourcesFolder => Path.Combine(Path.GetFullPath(AssetsRoot), "Resources");

    /// <summary>Relative, without "..", and still inside the assets root once resolved.</summary>
    private bool IsSafePath(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\0') ||
            path.Replace('\\', '/').Split('/').Any(static part => part == ".."))
        {
            context.Log.Error($"Resources: refused path '{path}'.");
            return false;
        }
        var root = Path.GetFullPath(AssetsRoot);
        var full = Path.GetFullPath(Path.Combine(root, "Resources", path));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            context.Log.Error($"Resources: refused path '{path}'.");
            return false;
        }
        return true;
    }
}
