using Project.Game;

/// <summary>A single-image button that mutes and unmutes the sound effects, stored at the tap.</summary>
public class SoundButton : ScriptComponent
{
    public Image? image;
    public Sprite? on;
    public Sprite? off;

    protected override void Start()
    {
        base.Start();
        RefreshSprite();
    }

    public void OnClickButton()
    {
        if (AudioController.Instance is not { } audio || !IsAlive(audio)) return;
        var on = audio.Mute;
        AudioController.ApplySound(on);
        // The settings record follows, so the settings popup shows the same choice.
        if (DBController.Instance is { } db && IsAlive(db))
        {
            db.GAME_SETTING.sound = on;
            db.Save(StoredKeys.GAME_SETTING, db.GAME_SETTING);
        }
        audio.PlaySound(SoundName.ClickButton, AudioController.EffectVolume);
        RefreshSprite();
    }

    // The same setting changes in the settings: the icon follows it.
    protected override void Update()
    {
        base.Update();
        if (shown != Muted) RefreshSprite();
    }

    private bool? shown;

    private static bool Muted => AudioController.Instance is { } audio && IsAlive(audio) && audio.Mute;

    private void RefreshSprite()
    {
        shown = Muted;
        Wired(image).sprite = Muted ? off : on;
    }
}
