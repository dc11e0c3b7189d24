/*
 * Searches the active scene and then the persistent one, by component type or by object name.
 * Component searches gather candidates through CollectInChildren and then pass over disabled
 * Behaviours, while the name search recurses through Children. Nothing is cached, so each call
 * walks the hierarchy again.
 */
namespace BlockPuzzle.Engine;

public sealed partial class SceneManager
{
    /// <summary>The first component of the type in the loaded scenes (active scene first), or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        FindIn<T>(active, includeInactive) ?? FindIn<T>(persistent, includeInactive);

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var results = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.GetRootGameObjects())
                root.transform.CollectInChildren(results, includeInactive);
        // Components that are not Behaviours don't match the pattern, so they stay.
        if (!includeInactive) results.RemoveAll(static c => c is Behaviour { enabled: false });
        return results;
    }

    public GameObject? FindActiveByName(string name)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.GetRootGameObjects())
                if (FindByName(root.transform, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// The order gives the active scene precedence when both hold a match.
    /// </summary>
    private Scene[] LoadedScenes() => [active, persistent];

    /// <summary>
    /// Collects one root at a time, so later roots are not walked once one yields a usable
    /// component.
    /// </summary>
    private static T? FindIn<T>(Scene scene, bool includeInactive) where T : Component
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            var list = new List<T>();
            root.transform.CollectInChildren(list, includeInactive);
            foreach (var c in list)
                if (includeInactive || c is not Behaviour { enabled: false }) return c;
        }
        return null;
    }

    private static GameObject? FindByName(Transform t, string name)
    {
        // Returning here skips the whole subtree, not just this object.
        if (!t.gameObject.activeInHierarchy || t.IsDestroyed) return null;
        if (t.gameObject.name == name) return t.gameObject;
        // Depth-first: a match deep under the first child wins over the second child itself.
        foreach (var child in t.Children)
            if (FindByName(child, name) is { } found) return found;
        return null;
    }
}
