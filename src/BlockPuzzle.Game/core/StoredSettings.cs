using BlockPuzzle.Engine.Storage;

/// <summary>The game's one stored-settings file, which plain and obscured values share.</summary>
public static class StoredSettings
{
    public const string FileName = "settings.json";

    /// <summary>The plain keyed values of the context (values not kept by the obscured layer, such as "reset_time").</summary>
    public static IKeyValueStore Plain(EngineContext context) => context.GetStore(FileName);
}
