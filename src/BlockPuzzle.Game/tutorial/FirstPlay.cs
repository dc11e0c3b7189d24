namespace Project.Game;

/// <summary>
/// Whether a start of the game opens the first-play tutorial: for a new player whose install
/// has not finished or skipped it. The home buttons mark a player new again, so the tutorial's
/// own end also clears the install's first-run flag; that keeps a finished tutorial from
/// coming back.
/// </summary>
public static class FirstPlay
{
    public const string SceneName = "Tutorial";

    public static bool IsPending(DBController store) => store.NEW_PLAYER && store.FIRST_INSTALL;

    /// <summary>The scene a start of the game goes to after the splash.</summary>
    public static string SceneAfterSplash(DBController store, string menuScene) => IsPending(store) ? SceneName : menuScene;

    /// <summary>Records the tutorial as finished (or skipped) and writes it out at once.</summary>
    public static void MarkDone(DBController store)
    {
        store.NEW_PLAYER = false;
        store.Save(StoredKeys.NEW_PLAYER, false);
        store.FIRST_INSTALL = false;
        store.Save(StoredKeys.FIRST_INSTALL, false);
    }
}
