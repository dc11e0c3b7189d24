/// <summary>
/// A single-image button that shows a stored setting with one of two sprites. The icon follows
/// the setting when it changes elsewhere (the settings popup, a round's options).
/// </summary>
public abstract class SettingSpriteButton : ScriptComponent
{
    public Image? image;
    public Sprite? on;
    public Sprite? off;

    private bool? shown;

    /// <summary>Whether the setting is on now, which shows the <see cref="on"/> sprite.</summary>
    protected abstract bool IsOn { get; }

    /// <summary>The tap: flips the setting and shows its new state.</summary>
    public abstract void OnClickButton();

    protected override void Start()
    {
        base.Start();
        RefreshSprite();
    }

    protected override void Update()
    {
        base.Update();
        if (shown != IsOn) RefreshSprite();
    }

    protected void RefreshSprite()
    {
        shown = IsOn;
        Wired(image).sprite = IsOn ? on : off;
    }
}
