namespace BlockPuzzle.Engine;

/// <summary>The current context's resource loader, for code written against static resources.</summary>
public static class Resources
{
    /// <summary>The resource of type <typeparamref name="T"/> at the path, from the current context; null when there is none.</summary>
    public static T? Load<T>(string path) where T : class => EngineContext.Current.Resources.Load<T>(path);

    internal static ResourceRequest LoadAsync<T>(string path) where T : class => EngineContext.Current.Resources.LoadAsync<T>(path);
}
