/// <summary>
/// The object pool <see cref="SpawnUtility"/> takes copies from: named templates, and for each name
/// the copies waiting and in use. The running game registers its pool in its context.
/// </summary>
public interface IObjectPool
{
    /// <summary>The most recently returned copy of the name, else a new copy of its template (switched on, in use); null without either.</summary>
    GameObject? Take(string key);

    /// <summary>Switches a copy in use off and keeps it for the next take of its name; false for any other object.</summary>
    bool Return(GameObject item);
}
