using API.Model;

namespace Project.Game;

/// <summary>Puts the spawner's stored difficulty band back to its start before a round is played again.</summary>
public static class LimitBreak
{
    public static void Reset(DBController store)
    {
        store.LIMIT_BREAK.isBreak = false;
        store.LIMIT_BREAK.limitEntity = new LimitIndexEntity();
        store.Save(StoredKeys.LIMIT_BREAK, store.LIMIT_BREAK);
    }
}
