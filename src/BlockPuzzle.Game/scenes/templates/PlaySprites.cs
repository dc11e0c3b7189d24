/*
 * Loads the play scene's pictures by name in the constructor and keeps them for the life of the
 * object, so later reads cost no lookup. Single pictures go through Load and those meant to
 * stretch as panels or buttons through Sliced. A picture that is missing stays null in its
 * property, and users must allow for that.
 */
namespace BlockPuzzle.Game.Scenes.Templates;

/// <summary>
/// The pictures of the play scene (cells, blocks, boosters, effects), loaded through the widget
/// kit's pictures; any of them may be missing (no window).
/// </summary>
public sealed class PlaySprites
{
    /// <summary>
    /// The order here is the order of BlockColors: with every picture present, index 0 is red and
    /// index 8 is grey. Moving a name changes the colour behind an index.
    /// </summary>
    private static readonly string[] BlockColorNames =
        ["block_red", "block_orange", "block_yellow", "block_green", "block_cyan", "block_blue", "block_purple", "block_pink", "block_grey"];

    /// <summary>The block colours a tray shape may be drawn in.</summary>
    public static int BlockColorCount => BlockColorNames.Length;

    private readonly UiSprites pictures;

    public PlaySprites(EngineContext context)
    {
        pictures = new UiSprites(context);
        // A missing colour is left out instead of stored as null, so the list has no gaps but the
        // later colours move down: without block_red, index 0 is block_orange. The list can
        // therefore be shorter than BlockColorCount, which counts the names and not the loaded
        // pictures.
        foreach (var name in BlockColorNames)
            if (Load(name) is { } sprite) BlockColors.Add(sprite);
        Background = Load("bg_default");
        Empty = Load("cell_empty");
        Wood = Load("cell_wood");
        Crystal = Load("cell_crystal");
        LineGlow = Load("cell_highlight");
        Hint = Load("cell_hint");
        HintFlow = Load("cell_hint_flow");
        BoardBack = Sliced("board_back");
        Panel = Sliced("panel");
        PanelRaised = Sliced("panel_raised");
        Coin = Load("coin");
        Crown = Load("crown");
        Reroll = Load("booster_reroll");
        RerollOff = Load("booster_reroll_off");
        Rotate = Load("booster_rotate");
        RotateIcon = Load("icon_rotate");
        VideoAd = Load("video_ad");
        Pause = Load("icon_pause");
        Glow = Load("fx_glow");
        Shard = Load("fx_shard");
        WoodChip = Load("fx_wood_chip");
        Sparkle = Load("fx_sparkle");
        ButtonPrimary = Sliced("button_primary");
        ButtonOrange = Sliced("button_orange");
        Shadow = Load("shadow_soft");
    }

    /// <summary>The block colours in palette order; the last, grey, is never dealt.</summary>
    public List<Sprite> BlockColors { get; } = new();

    public Sprite? Background { get; }
    public Sprite? Empty { get; }
    public Sprite? Wood { get; }
    public Sprite? Crystal { get; }
    public Sprite? LineGlow { get; }
    public Sprite? Hint { get; }
    public Sprite? HintFlow { get; }
    public Sprite? BoardBack { get; }
    public Sprite? Panel { get; }
    public Sprite? PanelRaised { get; }
    public Sprite? Coin { get; }
    public Sprite? Crown { get; }
    public Sprite? Reroll { get; }
    public Sprite? RerollOff { get; }
    public Sprite? Rotate { get; }
    public Sprite? RotateIcon { get; }
    public Sprite? VideoAd { get; }
    public Sprite? Pause { get; }
    public Sprite? Glow { get; }
    public Sprite? Shard { get; }
    public Sprite? WoodChip { get; }
    public Sprite? Sparkle { get; }
    public Sprite? ButtonPrimary { get; }
    public Sprite? ButtonOrange { get; }
    public Sprite? Shadow { get; }

    private Sprite? Load(string name) => pictures.Get(name);

    private Sprite? Sliced(string name) => pictures.Sliced(name);
}
