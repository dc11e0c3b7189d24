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
        if (DBController.Instance is { } db && IsAlive(db)) VibrationSetting.Set(db, !db.VIBRATION);
        RefreshSprite();
    }

    // The same setting changes in the settings and in a round's options: the icon follows it.
    protected override void Update()
    {
        base.Update();
        if (shown != Allowed) RefreshSprite();
    }

    private bool? shown;

    private static bool Allowed => DBController.Instance is not { } db || !IsAlive(db) || db.VIBRATION;

    private void RefreshSprite()
    {
        shown = Allowed;
        Wired(image).sprite = Allowed ? on : off;
    }
}
