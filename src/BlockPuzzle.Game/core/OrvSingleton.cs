using BlockPuzzle.Engine;

namespace Orv.Utils;

/// <summary>
/// Single-instance base: the first component to wake registers; any later one has its whole
/// object destroyed and gets no set-up call. <see cref="Instance"/> never searches or creates.
/// </summary>
public class Singleton<T> : ScriptComponent where T : Component
{
    private bool dontDestroyOnLoad;

    /// <summary>The registered instance; null when none registered or it was destroyed.</summary>
    public static T Instance => EngineContext.Current.Instances.Get<T>()!;

    /// <summary>Scene value: keep this object across scene loads when it registers.</summary>
    public bool DontDestroyOnLoadSetting
    {
        get => dontDestroyOnLoad;
        set => dontDestroyOnLoad = value;
    }

    protected override void Awake()
    {
        if (global::Utils.StrictRegistration.TryRegister<T>(this, dontDestroyOnLoad)) OnInstanceReady();
    }

    /// <summary>The start-up of the instance, run once when this component becomes the instance, at the end of its wake step.</summary>
    protected virtual void OnInstanceReady() { }
}
