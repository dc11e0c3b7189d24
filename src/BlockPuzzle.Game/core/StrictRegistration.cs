using BlockPuzzle.Engine;

namespace Utils;

/// <summary>The wake shared by the two strict single-instance bases: first come registers, later ones are removed.</summary>
internal static class StrictRegistration
{
    /// <summary>Registers <paramref name="self"/> unless a live instance exists, in which case its object is destroyed; true when registered.</summary>
    public static bool TryRegister<T>(ScriptComponent self, bool dontDestroyOnLoad) where T : Component
    {
        var registered = self.Context.Instances.Get<T>();
        if (EngineObject.IsAlive(registered))
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        self.Context.Instances.Set(self as T ?? throw new InvalidOperationException($"{self.GetType().Name} must derive with itself as T."));
        if (dontDestroyOnLoad) EngineObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }
}
