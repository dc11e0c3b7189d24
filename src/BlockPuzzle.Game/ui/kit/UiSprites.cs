namespace BlockPuzzle.Game.Ui.Kit;

/// <summary>The pictures of the screens and popups, loaded once by name; any may be missing.</summary>
public sealed class UiSprites
{
    private const float SliceBorder = 32f;
    private readonly ResourceLoader resources;
    private readonly Dictionary<string, Sprite?> loaded = new();

    public UiSprites(EngineContext context) => resources = context.Resources;

    public Sprite? Get(string name)
    {
        if (!loaded.TryGetValue(name, out var sprite)) loaded[name] = sprite = resources.Load<Sprite>(name);
        return sprite;
    }

    /// <summary>A nine-slice piece that keeps its corners at any size.</summary>
    public Sprite? Sliced(string name)
    {
        var key = name + "#sliced";
        if (loaded.TryGetValue(key, out var sprite)) return sprite;
        sprite = Get(name) is { } whole ? new Sprite(whole.texture, whole.rect, new Vector4(SliceBorder), name) : null;
        loaded[key] = sprite;
        return sprite;
    }

    public Sprite? Background => Get("bg_default");
    public Sprite? White => Get("white");
    public Sprite? ShadowPanel => Sliced("shadow_panel");

    /// <summary>
    /// The panel's shadow cut with borders wide enough that its centre lies wholly under the panel
    /// it is cast by (a panel's soft shadow reaches <see cref="UiStyle.ShadowSpread"/> past it and drops
    /// <see cref="UiStyle.ShadowDrop"/>), so it is drawn as a ring without its centre.
    /// </summary>
    public Sprite? ShadowRing
    {
        get
        {
            const string key = "shadow_panel#ring";
            if (loaded.TryGetValue(key, out var sprite)) return sprite;
            sprite = Get("shadow_panel") is { } whole ? new Sprite(whole.texture, whole.rect, new Vector4(RingBorder), "shadow_panel") : null;
            loaded[key] = sprite;
            return sprite;
        }
    }

    // Half the shadow picture: the ring keeps every pixel of the blur, and its inner edge lies
    // (with the spread and drop) 24 reference pixels inside the panel's sides and 12 above its
    // bottom, within the panel's rounded corners.
    private const float RingBorder = 48f;
    public Sprite? Panel => Sliced("panel_raised");
    public Sprite? Primary => Sliced("button_primary");
    public Sprite? Blue => Sliced("button_blue");
    public Sprite? Orange => Sliced("button_orange");
    public Sprite? Red => Sliced("button_red");
    public Sprite? Purple => Sliced("button_purple");
    public Sprite? Grey => Sliced("button_grey");
    public Sprite? Ribbon => Get("ribbon");

    /// <summary>The ribbon cut at its folded ends, so it stretches wide with its ends kept.</summary>
    public Sprite? WideRibbon => loaded.TryGetValue("ribbon#wide", out var wide) ? wide
        : loaded["ribbon#wide"] = Ribbon is { } whole ? new Sprite(whole.texture, whole.rect, new Vector4(128f, 0f, 128f, 0f), "ribbon") : null;

    /// <summary>A neutral ribbon for a tinted title: the tint shows as its own clean colour.</summary>
    public Sprite? TintableRibbon => Get("ribbon_white");
    public Sprite? Icon(string name) => Get("icon_" + name);
}
