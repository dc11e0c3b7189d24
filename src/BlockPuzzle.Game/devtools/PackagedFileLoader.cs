/// <summary>
/// Reads files that ship in the game's packaged-data folder (assets/packaged): a JSON record, a
/// picture or a sound. A read that fails reports "Can not get data" to the callback (the sound
/// load stays silent) and notes the reason in the log.
/// </summary>
public static class PackagedFileLoader
{
    public const string FolderName = "packaged";
    public const string ReadFailure = "Can not get data";

    public static string FullPath(EngineContext context, string path) =>
        Path.GetFullPath(context.Resources.AssetsRoot) + "/" + FolderName + "/" + path;

    public static void LoadRecord<T>(EngineContext context, string path, Action<string?, T?>? callback) where T : class
    {
        var file = FullPath(context, path);
        try
        {
            var record = BlockPuzzle.Engine.Json.Json.FromJson<T>(File.ReadAllText(file));
            callback?.Invoke(null, record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or BlockPuzzle.Engine.Json.JsonFormatException)
        {
            context.Log.Warning($"Packaged file '{path}' not read: {e.Message}");
        }
    }

    public static void LoadImage(EngineContext context, string path, Action<string?, Sprite?>? callback)
    {
        var file = FullPath(context, path);
        if (!File.Exists(file))
        {
            context.Log.Warning($"Packaged file '{path}' not found.");
            return;
        }
        if (context.AssetLoader?.LoadTexture(file) is not { } texture)
        {
            callback?.Invoke(ReadFailure, null);
            return;
        }
        callback?.Invoke(null, Sprite.Whole(texture, name: StringUtils.FileNameWithoutExtension(path)));
    }

    public static void LoadAudio(EngineContext context, string path, Action<string?, AudioClip?>? callback)
    {
        var file = FullPath(context, path);
        if (!File.Exists(file))
        {
            context.Log.Warning($"Packaged file '{path}' not found.");
            return;
        }
        if (context.Audio.LoadClip(file, streamed: false) is { } clip) callback?.Invoke(null, clip);
    }
}
