namespace Orv.Analytic.RemoteConfig;

/// <summary>The developers' screen listing the remote values, one row each; it only reads.</summary>
public class GameAnalyticRemoteTestUI : ScriptComponent
{
    /// <summary>The row template; each copy carries a <see cref="GameAnalyticRemoteTestItem"/>.</summary>
    public Template? itemPrefab;
    public Transform? content;

    public void Spawn(List<RemoteConfigEntry> entries)
    {
        if (itemPrefab is null || content is null) return;
        foreach (var entry in entries)
        {
            SpawnUtility.InstantiateAs<GameAnalyticRemoteTestItem>(itemPrefab, content)?.Init(entry.name, entry.value);
        }
    }

    public void Exit() => Destroy(gameObject);
}
