/// <summary>
/// Game-wide values that would otherwise be static: kept once per engine context, so two test
/// hosts (or two runs in one process) never share them.
/// </summary>
public static class ContextState
{
    /// <summary>The context's one <typeparamref name="T"/>, made with its defaults on first use.</summary>
    public static T Of<T>() where T : class, new()
    {
        var context = EngineContext.Current;
        if (context.Instances.Get<T>() is { } state) return state;
        state = new T();
        context.Instances.Set(state);
        return state;
    }
}
