using Project.Game;

/// <summary>
/// The profile screen's sound button. A press plays the click, flips the player's sound setting in
/// the settings record, stores the record, makes the effects heard or silent to match and shows the
/// setting's icon. The music button's handler does nothing: the music is chosen in the settings.
/// </summary>
public class ChangeMusic : ScriptComponent
{
    /// <summary>The button's icon.</summary>
    public Image? soundImg;

    /// <summary>Entry 0 is the sound-on icon, entry 1 the sound-off icon.</summary>
    public List<Sprite?> soundStatus = new();

    public DBController? dbController;

    protected override void Start()
    {
        base.Start();
        dbController = DBController.Instance;
    }

    // The screen lives the whole run, and the same setting changes on the menu and in the settings
    // while it is hidden: each time it shows, the icon says what is stored now.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (DBController.Instance is { } db && IsAlive(db)) ShowIcon(db.GAME_SETTING.sound);
    }

    public void OnSoundButtonClick()
    {
        ButtonClick.Play();
        // A press can come in the frame the screen opened, before the start has taken the store.
        dbController ??= DBController.Instance;
        if (dbController is not { } db || !IsAlive(db)) return;
        var settings = db.GAME_SETTING;
        settings.sound = !settings.sound;
        db.Save(StoredKeys.GAME_SETTING, settings);
        // The switch is heard as well as shown: the effects go silent or come back at once.
        AudioController.ApplySound(settings.sound);
        ShowIcon(settings.sound);
    }

    public void OnMusicButtonClick()
    {
    }

    // Without the icon for the setting the button keeps the one it shows; the setting is stored anyway.
    private void ShowIcon(bool soundOn)
    {
        var index = soundOn ? 0 : 1;
        if (soundImg is not null && index < soundStatus.Count) soundImg.sprite = soundStatus[index];
    }
}
