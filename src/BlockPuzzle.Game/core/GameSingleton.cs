using BlockPuzzle.Engine;

namespace Project.Game;

/// <summary>
/// Single-instance base of most managers. <see cref="Instance"/> finds an active component in the
/// loaded scenes; when there is none, the run's services make one (see <see cref="BlockPuzzle.Game.RunServices"/>),
/// so it never yields null. A second component has its object destroyed at the end of the frame,
/// but its set-up hook still runs.
/// </summary>
public class Singleton<T> : ScriptComponent where T : Component, new()
{
    private bool dontDestroyOnLoad;

    public static T Instance
    {
        get
        {
            var context = EngineContext.Current;
            var registered = context.Instances.Get<T>();
            if (IsAlive(registered)) return registered!;
            var found = context.Scenes.FindObjectOfType<T>() ?? BlockPuzzle.Game.RunServices.Make<T>(context);
            context.Instances.Set(found);
            return found;
        }
    }

    /// <summary>The registered or placed instance (also an inactive one), or null; never makes one.</summary>
    public static T? Placed(EngineContext context)
    {
        var registered = context.Instances.Get<T>();
        return IsAlive(registered) ? registered : context.Scenes.FindObjectOfType<T>(includeInactive: true);
    }

    /// <summary>Scene value: keep this object across scene loads when it registers.</summary>
    public bool DontDestroyOnLoadSetting
    {
        get => dontDestroyOnLoad;
        set => dontDestroyOnLoad = value;
    }

    protected override void Awake()
    {
        var self = this as T ?? throw new InvalidOperationException($"{GetType().Name} must derive with itself as T.");
        var registered = Context.Instances.Get<T>();
        if (!IsAlive(registered))
        {
            Context.Instances.Set(self);
            if (dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
        }
        else if (!ReferenceEquals(registered, self))
        {
            Destroy(gameObject);
        }
        OnSingletonCreated();
    }

    protected virtual void OnSingletonCreated() { }
}
