/*
 * Builds the house adverts as trees of plain coloured panels and labels: a full-screen shade with
 * a card on it, or a strip at one of nine window positions. BuildFullScreen also leaves the
 * countdown text and the close button in the presenter's own members, so the code that runs the
 * advert can update and clear them. Both builders return the top object, and destroying that
 * removes the whole advert.
 */
namespace BlockPuzzle.Game.Platform.Ads;

public sealed partial class HouseAdPresenter
{
    private static readonly Color Shade = new(0.03f, 0.04f, 0.10f, 0.92f);
    private static readonly Color Card = Color.FromBytes(44, 54, 104);
    private static readonly Color Accent = Color.FromBytes(255, 176, 59);
    private static readonly Color Ink = Color.FromBytes(240, 242, 255);

    private GameObject BuildFullScreen(AdFormat format, bool rewarded)
    {
        var shade = Panel(Root, "HouseAd", Shade);
        shade.rectTransform.Stretch();
        var card = Panel(shade.transform, "Card", Card);
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(860, 1100), Vector2.Zero);
        Label(card.transform, "House advert", 64, Ink, new Vector2(0, 400));
        Label(card.transform, rewarded ? "Watch to the end for your reward" : format == AdFormat.AppOpen ? "Welcome back" : "A word from the game", 44, Ink, new Vector2(0, 250));
        // Starts empty; the presenter's Update writes the first number.
        countdown = Label(card.transform, "", 140, Accent, new Vector2(0, 20));

        var close = Panel(card.transform, "Close", Accent);
        // Offsets run from the card's centre: the card reaches 550 below it, and the button spans
        // 325 to 455 below, which leaves a margin of 95.
        close.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(520, 130), new Vector2(0, -390));
        Label(close.transform, rewarded ? "Skip (no reward)" : "Close", 48, Color.white, Vector2.Zero);
        CloseButton = close.gameObject.AddComponent<Button>();
        CloseButton.targetGraphic = close;
        CloseButton.onClick.AddListener(CloseEarly);
        return shade.gameObject;
    }

    private GameObject BuildView(AdFormat format, AdViewPosition position)
    {
        var size = format == AdFormat.Mrec ? new Vector2(600, 500) : new Vector2(1080, 160);
        var strip = Panel(Root, format == AdFormat.Mrec ? "HouseRectangle" : "HouseBanner", Card);
        var anchor = AnchorOf(position);
        // The anchor serves as the strip's own pivot too, so the strip lies inside the window: at
        // BottomCenter its lower edge rests on the window's lower edge.
        strip.rectTransform.Place(anchor, size, Vector2.Zero, anchor);
        Label(strip.transform, "House advert", 40, Ink, Vector2.Zero);
        return strip.gameObject;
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
    /// The cast holds only on an object made with a RectTransform, that is, with ui: true.
    /// </summary>
    private Transform Root => root ??= (RectTransform)transform;

    private static Image Panel(Transform parent, string name, Color color)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        var image = go.AddComponent<Image>();
        image.color = color;
        return image;
    }

    private static Text Label(Transform parent, string text, int size, Color color, Vector2 position)
    {
        var go = new GameObject("Label", ui: true);
        go.transform.SetParent(parent, false);
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        // A label must not take presses, or the one on the close button would catch those meant
        // for the button's panel.
        label.raycastTarget = false;
        // The box is half as tall again as the font: size 64 gives 96.
        label.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(820, size * 1.5f), position);
        return label;
    }
}
