using BlockPuzzle.Engine.Storage;

/// <summary>The game's one stored-settings file, which plain and obscured values share.</summary>
public static class StoredSettings
{
    public const string FileName = "settings.json";

    /// <summary>
    /// The plain keyed values of the context (values not kept by the obscured layer, such as
    /// "reset_time"). Handed out only once the install key has been checked against the file, so
    /// that nothing, whichever screen comes first, writes to settings the key does not open.
    /// </summary>
    public static IKeyValueStore Plain(EngineContext context)
    {
        BlockPuzzle.Game.Platform.Obscured.ObscuredPrefs.Of(context);
        return Unchecked(context);
    }

    /// <summary>The plain values before the key check; for the check itself.</summary>
    internal static IKeyValueStore Unchecked(EngineContext context) => context.GetStore(FileName);
}
