using Project.Game;

/// <summary>
/// Vibration as every control changes it: the "VIBRATION" flag the game vibrates by, with the
/// settings record kept in step, both stored at once.
/// </summary>
public static class VibrationSetting
{
    public static void Set(DBController store, bool on)
    {
        store.VIBRATION = on;
        store.GAME_SETTING.vibration = on;
        store.Save(StoredKeys.GAME_SETTING, store.GAME_SETTING);
    }
}
