using Project.Game;
using API.Model;

namespace Setting;

public partial class SettingHub
{
    private static DBController? Store => DBController.Instance is { } db && IsAlive(db) ? db : null;

    private void LoadSettings()
    {
        var settings = Store?.GAME_SETTING ?? new GameSettingModel { sound = true, vibration = true, notif = true };
        Wired(music).ForceChangeMusic((int)settings.musicType);
        Wired(music).Init(SaveMusicType);
        Wired(sound).Init(SaveSound);
        Wired(vibration).Init(SaveVibration);
        Wired(notification).Init(SaveNotification);
        Wired(sound).SetStatus(settings.sound);
        Wired(vibration).SetStatus(settings.vibration);
        Wired(notification).SetStatus(settings.notif);
    }

    private void SaveMusicType(MusicType type)
    {
        if (Store is not { } db) return;
        db.GAME_SETTING.musicType = type;
        db.Save(StoredKeys.GAME_SETTING, db.GAME_SETTING);
    }

    // Stored with the record too, so the choice survives the app closing before another switch stores it;
    // and it mutes the effects, so the switch does what it says.
    private void SaveSound(bool on)
    {
        if (AudioController.Instance is { } audio && IsAlive(audio) && audio.Mute == on) audio.Mute = !on;
        if (Store is not { } db) return;
        db.GAME_SETTING.sound = on;
        db.SOUND_STATUS = on;
        db.Save(StoredKeys.SOUND_STATUS, on);
        db.Save(StoredKeys.GAME_SETTING, db.GAME_SETTING);
    }

    private void SaveVibration(bool on)
    {
        if (Store is not { } db) return;
        db.GAME_SETTING.vibration = on;
        db.Save(StoredKeys.GAME_SETTING, db.GAME_SETTING);
        // Vibration itself follows the stored flag, so the switch keeps it in step.
        if (db.VIBRATION != on) db.VIBRATION = on;
    }

    private void SaveNotification(bool on)
    {
        if (Store is not { } db) return;
        db.GAME_SETTING.notif = on;
        db.Save(StoredKeys.GAME_SETTING, db.GAME_SETTING);
    }
}
