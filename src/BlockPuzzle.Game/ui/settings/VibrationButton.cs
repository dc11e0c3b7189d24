using Project.Game;
/// <summary>A single-image button that switches vibration, stored at the tap.</summary>
public class VibrationButton : ScriptComponent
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
        AudioController.Instance?.PlaySound(SoundName.ClickButton, AudioController.EffectVolume);
        if (DBController.Instance is { } db && IsAlive(db)) db.VIBRATION = !db.VIBRATION;
        RefreshSprite();
    }

    private void RefreshSprite()
    {
        var allowed = DBController.Instance is not { } db || !IsAlive(db) || db.VIBRATION;
        Wired(image).sprite = allowed ? on : off;
    }
}
