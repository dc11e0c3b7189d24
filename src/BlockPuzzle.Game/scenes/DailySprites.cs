/*
 * Loads the daily screen's pictures in the constructor and keeps them in read-only properties.
 * Plain pictures come straight from the resource loader, while panels and the ribbon are wrapped
 * in a new Sprite that adds slice borders over the same texture and rectangle. A picture that
 * cannot be found stays null, so users of these properties must cope with null.
 */
namespace BlockPuzzle.Game.Scenes;

/// <summary>The pictures of the daily screen, loaded once by name; any of them may be missing (no window).</summary>
internal sealed class DailySprites
{
    /// <summary>
    /// Used for the four sides alike, so a sliced picture keeps corners of 32 by 32 and only the
    /// parts between them stretch.
    /// </summary>
    private const float SliceBorder = 32f;

    private readonly ResourceLoader resources;

    public DailySprites(EngineContext context)
    {
        // Has to come first, because Load and Sliced read this field.
        resources = context.Resources;
        Background = Load("bg_default");
        // Sliced on the left and right only: the two ends keep their 128 and the middle stretches
        // with the width, while the height scales as a whole.
        Ribbon = Load("ribbon") is { } ribbon ? new Sprite(ribbon.texture, ribbon.rect, new Vector4(128f, 0f, 128f, 0f), "ribbon") : null;
        Panel = Sliced("panel");
        PanelRaised = Sliced("panel_raised");
        ShadowPanel = Sliced("shadow_panel");
        Outline = Sliced("panel_outline");
        ButtonPrimary = Sliced("button_primary");
        Shadow = Load("shadow_soft");
        Cell = Load("calendar_cell");
        Marker = Load("calendar_marker");
        Circle = Load("circle");
        CircleBlue = Load("circle_button_blue");
        CircleOrange = Load("circle_button_orange");
        CirclePurple = Load("circle_button_purple");
        IconCalendar = Load("icon_calendar");
        IconHome = Load("icon_home");
        IconPlay = Load("icon_play");
        IconLeft = Load("icon_arrow_left");
        IconRight = Load("icon_arrow_right");
        IconCheck = Load("icon_check");
    }

    public Sprite? Background { get; }
    public Sprite? Ribbon { get; }
    public Sprite? Panel { get; }
    public Sprite? PanelRaised { get; }
    public Sprite? ShadowPanel { get; }
    public Sprite? Outline { get; }
    public Sprite? ButtonPrimary { get; }
    public Sprite? Shadow { get; }
    public Sprite? Cell { get; }
    public Sprite? Marker { get; }
    public Sprite? Circle { get; }
    public Sprite? CircleBlue { get; }
    public Sprite? CircleOrange { get; }
    public Sprite? CirclePurple { get; }
    public Sprite? IconCalendar { get; }
    public Sprite? IconHome { get; }
    public Sprite? IconPlay { get; }
    public Sprite? IconLeft { get; }
    public Sprite? IconRight { get; }
    public Sprite? IconCheck { get; }

    private Sprite? Load(string name) => resources.Load<Sprite>(name);

    // Nine-slice pieces keep their corners whatever size they are drawn at.
    private Sprite? Sliced(string name) =>
        Load(name) is { } whole ? new Sprite(whole.texture, whole.rect, new Vector4(SliceBorder), name) : null;
}
