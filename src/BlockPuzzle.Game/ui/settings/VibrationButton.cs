using Project.Game;

/// <summary>A single-image button that switches vibration, stored at the tap.</summary>
public class VibrationButton : SettingSpriteButton
{
    public override void OnClickButton()
    {
        AudioController.Instance?.PlaySound(SoundName.ClickButton, AudioController.EffectVolume);
        if (DBController.Instance is { } db && IsAlive(db)) VibrationSetting.Set(db, !db.VIBRATION);
        RefreshSprite();
    }

    protected override bool IsOn => DBController.Instance is not { } db || !IsAlive(db) || db.VIBRATION;
}
