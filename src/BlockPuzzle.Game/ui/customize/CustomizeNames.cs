using Project.Game;
using BlockPuzzle.Engine.Platform;

/// <summary>What the customise screen shows of its records, by the device language.</summary>
internal static class CustomizeNames
{
    public static SystemLanguage DeviceLanguage(EngineContext context) => context.Platform?.SystemLanguage ?? SystemLanguage.Unknown;

    public static string ShownName(EngineContext context, Data.CustomizeData item) => item.GetDisplayName(DeviceLanguage(context));

    /// <summary>An item unlocks once the player's level is above its unlock level.</summary>
    public static bool IsUnlocked(Data.CustomizeData item) => CurrentLevel() - 1 >= item.levelUnlock;

    public static int CurrentLevel() => Utils.Singleton<DBController>.Instance?.USER_PROFILE.level ?? 0;

    public static int AppliedItemId() => Utils.Singleton<DBController>.Instance?.CUSTOMIZE.itemId ?? 0;

    public static void PlayClick()
    {
        if (AudioController.Instance is { } audio) audio.PlaySound(SoundName.ClickButton, AudioController.EffectVolume);
    }
}
