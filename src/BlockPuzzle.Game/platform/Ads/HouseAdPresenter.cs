/*
 * Shows one full-screen house advert at a time, and beside it any number of strips, one for each
 * ad unit id. Present builds the panel and stores its deadline and callback, Update counts down to
 * that deadline, and Dismiss is the single way out, whether time runs out, the player closes the
 * advert or another Present replaces it. The callback gets true only when the time ran out. Strips
 * have no timer and stay until HideView or a new ShowView for the same unit.
 */
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>
/// Draws the stand-in's house adverts over everything: full-screen panels that count down and
/// close themselves or on the close button, and banner and rectangle strips in their positions.
/// </summary>
public sealed class HouseAdPresenter : ScriptComponent, IAdPresenter
{
    public const int SortingOrder = 30000;

    /// <summary>Seconds an interstitial or app-open house advert stays before closing itself.</summary>
    public float fullScreenSeconds = 4f;

    /// <summary>Seconds a rewarded house advert must be watched for its reward.</summary>
    public float rewardedSeconds = 5f;

    /// <summary>
    /// Keyed by ad unit id alone, so two formats that share an id also share one entry.
    /// </summary>
    private readonly Dictionary<string, GameObject> viewObjects = new(StringComparer.Ordinal);
    private RectTransform? root;
    private GameObject? panel;
    private Text? countdown;
    private Image? progress;
    /// <summary>
    /// The full length of the current advert, kept so that Update can turn the time left into a
    /// share of the bar.
    /// </summary>
    private float shownSeconds;
    private Action<bool>? closed;
    private float endsAt;
    /// <summary>
    /// The number now on the countdown. No time left rounds up to -1, so the first Update of an
    /// advert writes its text.
    /// </summary>
    private int shownSecond = -1;

    /// <summary>The full-screen house advert's close button while one is shown.</summary>
    public Button? CloseButton { get; private set; }

    public bool IsPresenting => panel is not null;

    /// <summary>Makes the presenter on its own object, kept across scene loads.</summary>
    public static HouseAdPresenter Create(EngineContext context)
    {
        var go = new GameObject(context, "HouseAds", ui: true);
        DontDestroyOnLoad(go);
        new UiKit(context).MakeCanvas(go, SortingOrder);
        var presenter = go.AddComponent<HouseAdPresenter>();
        // The cast relies on ui: true above, which gives the object a RectTransform.
        presenter.root = (RectTransform)go.transform;
        return presenter;
    }

    public void Present(AdFormat format, string adUnitId, Action<bool> onClosed)
    {
        // Must come before the new callback is stored: it ends an advert still on screen and tells
        // that advert's own caller false.
        Dismiss(watched: false);
        closed = onClosed;
        var rewarded = format == AdFormat.Rewarded;
        shownSeconds = rewarded ? rewardedSeconds : fullScreenSeconds;
        // Unscaled time keeps the countdown running while the game's time scale is zero.
        endsAt = Context.Time.unscaledTime + shownSeconds;
        shownSecond = -1;
        panel = BuildFullScreen(format, rewarded);
    }

    public void ShowView(AdFormat format, string adUnitId, AdViewPosition position)
    {
        // Removes the unit's earlier strip first; otherwise the new entry would overwrite it and
        // leave an object that nothing could hide.
        HideView(format, adUnitId);
        viewObjects[adUnitId] = BuildView(format, position);
    }

    public void HideView(AdFormat format, string adUnitId)
    {
        // Hiding a unit that has no strip does nothing.
        if (!viewObjects.Remove(adUnitId, out var view)) return;
        Destroy(view);
    }

    protected override void Update()
    {
        if (panel is null) return;
        var left = endsAt - Context.Time.unscaledTime;
        if (left <= 0f)
        {
            // Return straight after this: the callback may already have presented another advert,
            // and the time left worked out above belongs to the old one.
            Dismiss(watched: true);
            return;
        }
        // Only a rewarded advert has a bar. With 2 of 5 seconds left the fill is 1 - 2/5 = 0.6.
        if (progress is not null && shownSeconds > 0f) progress.fillAmount = 1f - left / shownSeconds;
        // Rounds up, so 3.2 seconds left shows 4 and the last fraction shows 1; zero is never
        // shown because the advert has ended by then.
        var second = (int)MathF.Ceiling(left);
        // The text is set only when the whole second changes, not on every frame.
        if (second == shownSecond || countdown is null) return;
        shownSecond = second;
        countdown.text = second.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The close button: before the end it closes without the reward.</summary>
    public void CloseEarly() => Dismiss(watched: false);

    private void Dismiss(bool watched)
    {
        // With nothing on screen there is no one to tell, so a second call is harmless and a
        // callback runs at most once.
        if (panel is null) return;
        Destroy(panel);
        panel = null;
        countdown = null;
        progress = null;
        CloseButton = null;
        // The callback is taken out and the state cleared before it runs, so it may call Present
        // at once without its new advert being wiped here.
        var callback = closed;
        closed = null;
        callback?.Invoke(watched);
    }

    private const float CardW = 860f, CardH = 1180f;

    private UiKit? kit;

    private UiKit Kit => kit ??= new UiKit(Context);

    /// <summary>
    /// Besides returning the shade, this sets countdown, CloseButton and, for a rewarded advert,
    /// progress; Dismiss clears all three with the panel.
    /// </summary>
    private GameObject BuildFullScreen(AdFormat format, bool rewarded)
    {
        var ui = Kit;
        var s = ui.Sprites;
        var shade = ui.Backdrop(Root, "HouseAd", s.White, HouseAdShade);
        // The shade takes every press: nothing behind a full-screen advert is pressed through it.
        shade.raycastTarget = true;
        // The advert's own words: an advert speaks the advertiser's language, not the game's.
        var card = ui.TitledCard(shade.transform, "Card", rewarded ? "Reward video" : "Sponsored", Centre(540f, 960f, CardW, CardH));
        AdBadge(card, ui, 90f, 120f);

        // Mirrors the badge: 90 in from the opposite side of the card, at the same height of 120.
        var timer = ui.Box(card, "Timer", s.Get("circle_button_blue"), Color.white, Centre(CardW - 90f, 120f, 110f, 110f));
        // A child of the timer, so its position is measured within the 110-wide circle, where 55
        // is the middle.
        countdown = ui.LabelAt(timer.transform, "Seconds", "", 50, Ink, Centre(55f, 50f, 110f, 90f));

        ui.Box(card, "Rays", s.Get("fx_rays"), HouseAdRays, Centre(CardW / 2f, 430f, 560f, 560f));
        ui.Box(card, "Logo", s.Get("logo_mark"), Color.white, Centre(CardW / 2f, 430f, 300f, 300f));
        ui.LabelAt(card, "Name", "Block Puzzle", 72, CardInk, Centre(CardW / 2f, 680f, 760f, 100f));
        ui.LabelAt(card, "Line", Pitch(format, rewarded), 42, CardMuted, Centre(CardW / 2f, 780f, 760f, 120f));

        // For other formats progress stays null, and Update then skips the bar.
        if (rewarded)
        {
            ui.Box(card, "BarFrame", BarPiece(s, "progress_frame"), Color.white, Centre(CardW / 2f, 900f, 600f, 56f));
            // The 580 by 38 fill sits inside the 600 by 56 frame, leaving 10 at each end and 9
            // above and below.
            progress = ui.Box(card, "BarFill", BarPiece(s, "progress_fill"), Color.white, Centre(CardW / 2f, 900f, 580f, 38f));
            // A horizontally filled image shows only its fillAmount share, so Update moves the bar
            // without resizing it.
            progress.type = Image.Type.Filled;
            progress.fillMethod = Image.FillMethod.Horizontal;
            progress.fillAmount = 0f;
        }

        // Both buttons end in CloseEarly, so the caller hears false either way; the rewarded one
        // says in its label what that costs.
        CloseButton = rewarded
            ? ui.Button(card, "Close", ButtonFace.Grey, "Skip (no reward)", Centre(CardW / 2f, 1040f, 560f, 130f), CloseEarly, "close", 44)
            : ui.Button(card, "Close", ButtonFace.Green, "Close", Centre(CardW / 2f, 1000f, 480f, 140f), CloseEarly, "close");
        return shade.gameObject;
    }

    private GameObject BuildView(AdFormat format, AdViewPosition position)
    {
        var ui = Kit;
        var s = ui.Sprites;
        var rectangle = format == AdFormat.Mrec;
        var size = rectangle ? new Vector2(600, 500) : new Vector2(1080, 170);
        var strip = ui.Node(Root, rectangle ? "HouseRectangle" : "HouseBanner").AddComponent<Image>();
        strip.sprite = s.Sliced("panel");
        strip.color = HouseAdStrip;
        strip.type = Image.Type.Sliced;
        var anchor = AnchorOf(position);
        // The anchor is passed as the pivot as well, which keeps the strip inside the window edge
        // or corner it is set against.
        strip.rectTransform.Place(anchor, size, Vector2.Zero, anchor);
        if (rectangle)
        {
            // Positions are within the strip: 300 is the middle of the 600-wide rectangle, as 85
            // is of the 170-high banner below.
            ui.Box(strip.transform, "Rays", s.Get("fx_rays"), HouseAdRays, Centre(300f, 170f, 320f, 320f));
            ui.Box(strip.transform, "Logo", s.Get("logo_mark"), Color.white, Centre(300f, 170f, 180f, 180f));
            ui.LabelAt(strip.transform, "Name", "Block Puzzle", 52, Ink, Centre(300f, 320f, 560f, 70f));
            ui.Button(strip.transform, "Play", ButtonFace.Green, "Play now", Centre(300f, 420f, 320f, 100f), () => { }, "play", 40);
            AdBadge(strip.transform, ui, 60f, 40f);
        }
        else
        {
            ui.Box(strip.transform, "Logo", s.Get("logo_mark"), Color.white, Centre(100f, 85f, 120f, 120f));
            ui.LabelAt(strip.transform, "Name", "Block Puzzle", 46, Ink, Centre(420f, 62f, 480f, 60f)).alignment = TextAnchor.MiddleLeft;
            ui.LabelAt(strip.transform, "Line", "New levels every day", 32, Soft, Centre(420f, 114f, 480f, 50f)).alignment = TextAnchor.MiddleLeft;
            ui.Button(strip.transform, "Play", ButtonFace.Green, "Play", Centre(880f, 85f, 260f, 110f), () => { }, "play", 44);
            AdBadge(strip.transform, ui, 1010f, 36f);
        }
        return strip.gameObject;
    }

    /// <summary>
    /// Rewarded is tested first, so the format only chooses between the two lines without a reward.
    /// </summary>
    private static string Pitch(AdFormat format, bool rewarded) =>
        rewarded ? "Watch to the end for your reward"
        : format == AdFormat.AppOpen ? "Welcome back! Your board is waiting"
        : "Clear lines, chase your best score";

    // The bar pieces keep their rounded 20-pixel ends at any length.
    private static Sprite? BarPiece(UiSprites s, string name) =>
        s.Get(name) is { } whole ? new Sprite(whole.texture, whole.rect, new Vector4(20f), name) : null;

    // The small mark that tells the player this is an advert.
    private static void AdBadge(Transform parent, UiKit ui, float cx, float cy)
    {
        var badge = ui.Box(parent, "AdBadge", ui.Sprites.Sliced("panel"), AdBadgeTint, Centre(cx, cy, 80f, 48f));
        ui.LabelAt(badge.transform, "Text", "Ad", 28, Ink, Centre(40f, 24f, 80f, 48f));
    }

    /// <summary>The anchor of each of the nine positions, (0, 0) being the window's bottom-left.</summary>
    public static Vector2 AnchorOf(AdViewPosition position) => position switch
    {
        AdViewPosition.TopLeft => new Vector2(0f, 1f),
        AdViewPosition.TopCenter => new Vector2(0.5f, 1f),
        AdViewPosition.TopRight => new Vector2(1f, 1f),
        AdViewPosition.CenterLeft => new Vector2(0f, 0.5f),
        AdViewPosition.CenterRight => new Vector2(1f, 0.5f),
        AdViewPosition.BottomLeft => new Vector2(0f, 0f),
        AdViewPosition.BottomCenter => new Vector2(0.5f, 0f),
        AdViewPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>
    /// Create sets root itself; the fallback covers a presenter added to a UI object in another
    /// way.
    /// </summary>
    private Transform Root => root ??= (RectTransform)transform;
}
