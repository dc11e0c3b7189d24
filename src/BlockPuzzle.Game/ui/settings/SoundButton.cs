using Project.Game;

/// <summary>A single-image button that mutes and unmutes the sound effects, stored at the tap.</summary>
public class SoundButton : SettingSpriteButton
{
    public override void OnClickButton()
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

    protected override bool IsOn => AudioController.Instance is not { } audio || !IsAlive(audio) || !audio.Mute;
}
