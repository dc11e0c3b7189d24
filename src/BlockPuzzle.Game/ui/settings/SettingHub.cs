using API.Model;
using Project.Game;

namespace Setting;

/// <summary>The settings popup of the shared canvas: music shown, sound, vibration and notification switches stored in the settings record.</summary>
public class SettingHub : ScriptComponent, IPopupHub
{
    public Transform? main;
    public SlideButton? music;
    public SlideButton? sound;
    public SlideButton? notification;
    public SlideButton? vibration;
    public Button? musicButton;
    public GameObject? freeGemPopup;
    /// <summary>Scene value: the https address of the privacy page.</summary>
    public string? privacyPolicyUrl;

    private bool eventRegistered;

    public void Open()
    {
        if (!eventRegistered)
        {
            eventRegistered = true;
            GameEventBus.AddListener(GameEventId.Free100GemPopup, UpdateFreeGemPopup);
        }
        gameObject.SetActive(true);
        LoadSettings();
        Wired(main).DOScale(Vector3.One, 0.5f).SetEase(Ease.OutBack)
            .OnComplete(() => GameEventBus.Raise(GameEventId.Free100GemPopup));
    }

    public void Close()
    {
        AudioController.Instance?.PlaySound(SoundName.ClickButton, AudioController.EffectVolume);
        Wired(main).DOScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack).OnComplete(Hide);
    }

    public void OpenPrivacyPolicy()
    {
        var url = privacyPolicyUrl ?? PrivacyPolicy.Url;
        var audio = AudioController.Instance;
        if (audio is null) { PrivacyPolicy.Open(Context, url); return; }
        audio.PlaySound(SoundName.ClickButton, AudioController.EffectVolume).OnComplete(() => PrivacyPolicy.Open(Context, url));
    }

    public void OpenLogin()
    {
        AudioController.Instance?.PlaySound(SoundName.ClickButton, AudioController.EffectVolume);
        GlobalCanvasManager.Instance.OpenLogin();
    }

    public void MusicChangeOnClick() { }

    protected override void OnDestroy()
    {
        if (eventRegistered) GameEventBus.RemoveListener(GameEventId.Free100GemPopup, UpdateFreeGemPopup);
        base.OnDestroy();
    }

    // The offer is for guests: it looks at the stored sign-in each time, whoever asks.
    private void UpdateFreeGemPopup(object? payload)
    {
        if (freeGemPopup is not null) freeGemPopup.SetActive(!Login.LoginController.Instance.IsLogin);
    }

    private void Hide() => gameObject.SetActive(false);

    private static DBController? Store => DBController.Instance is { } db && IsAlive(db) ? db : null;

    private void LoadSettings()
    {
        var settings = Store?.GAME_SETTING ?? new GameSettingModel { sound = true, vibration = true, notif = true };
        Wired(music).ForceChangeMusic((int)settings.musicType);
        Wired(music).Init(SaveMusicType);
        Wired(sound).Init(SaveSound);
        Wired(vibration).Init(SaveVibration);
        Wired(notification).Init(SaveNotification);
        // Each switch shows the value the game acts on: the effects' mute and the vibration flag,
        // which the menu's and the round's buttons change too.
        Wired(sound).SetStatus(Store is { } db ? !db.MUTE : settings.sound);
        Wired(vibration).SetStatus(Store?.VIBRATION ?? settings.vibration);
        Wired(notification).SetStatus(settings.notif);
    }

    // Stored, then heard at once: the music plays the chosen type, or stops for "Off".
    private void SaveMusicType(MusicType type)
    {
        AudioController.Instance?.PlaySound(SoundName.ClickButton, AudioController.EffectVolume);
        if (Store is not { } db) return;
        db.GAME_SETTING.musicType = type;
        db.Save(StoredKeys.GAME_SETTING, db.GAME_SETTING);
        if (AudioController.Instance is { } audio && IsAlive(audio)) audio._CheckToPlayAudio();
    }

    // Stored with the record too, so the choice survives the app closing before another switch stores it;
    // and it mutes the effects, so the switch does what it says.
    private void SaveSound(bool on)
    {
        AudioController.ApplySound(on);
        if (Store is not { } db) return;
        db.GAME_SETTING.sound = on;
        db.SOUND_STATUS = on;
        db.Save(StoredKeys.SOUND_STATUS, on);
        db.Save(StoredKeys.GAME_SETTING, db.GAME_SETTING);
    }

    private void SaveVibration(bool on)
    {
        if (Store is not { } db) return;
        VibrationSetting.Set(db, on);
    }

    private void SaveNotification(bool on)
    {
        if (Store is not { } db) return;
        db.GAME_SETTING.notif = on;
        db.Save(StoredKeys.GAME_SETTING, db.GAME_SETTING);
    }
}
