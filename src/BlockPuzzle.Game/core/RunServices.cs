using BlockPuzzle.Engine;

namespace BlockPuzzle.Game;

/// <summary>What reading a single instance that nothing placed or provided does.</summary>
public enum UnregisteredInstance
{
    /// <summary>The run goes on: the fault is logged and a bare "Controller" object stands in.</summary>
    LogFault = 0,

    /// <summary>The read throws, so a test fails where it happens.</summary>
    Throw = 1,
}

/// <summary>
/// The single-instance managers a run may reach before any scene placed them: those that make
/// themselves on first use, and those the composition provides a maker for. Reading the instance of
/// any other manager that is not placed is a fault: see <see cref="UnregisteredInstance"/>.
/// </summary>
public static class RunServices
{
    /// <summary>
    /// Managers that make themselves on a new "Controller" object when the loaded scenes hold none:
    /// the sound, the look, the input switch, the delayed calls, the coin purse, the rating counter and
    /// the store-review requests.
    /// </summary>
    public static IReadOnlySet<Type> MakeThemselves { get; } = new HashSet<Type>
    {
        typeof(Project.Game.AudioController),
        typeof(Theme.ThemeController),
        typeof(Project.Game.InputManager),
        typeof(Project.Game.DelayFunctionHelper),
        typeof(Project.Game.CoinManager),
        typeof(Project.Game.RateManager),
        typeof(InAppReviewController),
    };

    /// <summary>Records how a manager is made when a reader finds none; the composition calls this.</summary>
    public static void Provide<T>(EngineContext context, Func<EngineContext, T> make) where T : Component =>
        Table(context).makers[typeof(T)] = c => make(c);

    /// <summary>Sets what a read of a manager nothing placed or provided does.</summary>
    public static void WhenUnregistered(EngineContext context, UnregisteredInstance policy) => Table(context).policy = policy;

    /// <summary>Whether a maker was provided for the manager.</summary>
    public static bool IsProvided<T>(EngineContext context) where T : Component =>
        context.Instances.Get<Providers>()?.makers.ContainsKey(typeof(T)) == true;

    /// <summary>
    /// The manager for a reader that found none placed: made by its provided maker, made on a new
    /// "Controller" object when it makes itself, and otherwise a fault.
    /// </summary>
    internal static T Make<T>(EngineContext context) where T : Component, new()
    {
        var table = context.Instances.Get<Providers>();
        if (table is not null && table.makers.TryGetValue(typeof(T), out var make)) return (T)make(context);
        if (!MakeThemselves.Contains(typeof(T)))
        {
            var message = $"{typeof(T).Name} was read through its instance, but no scene placed one and the game does not provide it.";
            if (table?.policy == UnregisteredInstance.Throw) throw new InvalidOperationException(message);
            context.Log.Error(message);
        }
        return new GameObject(context, "Controller").AddComponent<T>();
    }

    private static Providers Table(EngineContext context)
    {
        if (context.Instances.Get<Providers>() is { } table) return table;
        context.Instances.Set(table = new Providers());
        return table;
    }

    private sealed class Providers
    {
        public readonly Dictionary<Type, Func<EngineContext, Component>> makers = new();
        public UnregisteredInstance policy;
    }
}
