/*
 * Supplies the palette and the small builders from which the screens are assembled. Nearly all of
 * them rest on Node, which attaches a child, and Area, which places it; Box adds an image, LabelAt
 * a text, and Button and RoundButton combine these. Siblings are drawn in the order they are
 * created, so callers add backgrounds first. Images from Box and texts ignore presses unless the
 * caller turns raycastTarget on.
 */
namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>
/// Builders for the menus and popups, in reference pixels (1080 x 1920) placed by their centre
/// from the top-left of the parent, in one palette: deep blue night, white cards, warm accents.
/// </summary>
internal static class ScreenKit
{
    public static readonly Color Night = Color.FromBytes(24, 30, 70);
    public static readonly Color Card = Color.FromBytes(250, 248, 255);
    public static readonly Color CardInk = Color.FromBytes(46, 52, 98);
    public static readonly Color Ink = Color.FromBytes(255, 255, 255);
    public static readonly Color Soft = Color.FromBytes(196, 206, 255);
    public static readonly Color Gold = Color.FromBytes(255, 208, 84);
    public static readonly Color Dim = new(0.03f, 0.04f, 0.12f, 0.72f);
    public static readonly Color ShadowTint = new(0f, 0f, 0f, 0.32f);

    public static RectTransform Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        // Halfway between 0 (width alone) and 1 (height alone), so both sides weigh equally in the
        // scale.
        scaler.matchWidthOrHeight = 0.5f;
        go.AddComponent<UICanvasForTablet>().canvasScaler = scaler;
        return (RectTransform)go.transform;
    }

    public static GameObject Node(Transform parent, string name)
    {
        // With false, the child keeps its local position and scale and follows the parent's, which
        // matters under parents that stand at zero scale.
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>A node centred at (cx, cy) from its parent's top-left.</summary>
    public static RectTransform Area(Transform parent, string name, float cx, float cy, float width, float height)
    {
        var rect = (RectTransform)Node(parent, name).transform;
        // Anchored to the top-left corner, where y grows upwards, so cy is negated: (90, 120)
        // becomes (90, -120).
        rect.Place(new Vector2(0f, 1f), new Vector2(width, height), new Vector2(cx, -cy));
        return rect;
    }

    public static Image Box(Transform parent, string name, Sprite? sprite, Color color, float cx, float cy, float width, float height)
    {
        var image = Area(parent, name, cx, cy, width, height).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        // Decoration must not swallow presses meant for the button beneath it; Button turns this
        // back on for its face.
        image.raycastTarget = false;
        // Slicing keeps bordered corners unstretched. A null sprite fails the test and leaves a
        // plain coloured rectangle.
        if (sprite?.HasBorder == true) image.type = Image.Type.Sliced;
        return image;
    }

    /// <summary>A full-size image behind everything else of the parent.</summary>
    public static Image Backdrop(Transform parent, string name, Sprite? sprite, Color color)
    {
        // Nothing here moves the image to the back: it lies behind only because it is created
        // before its siblings.
        var image = Node(parent, name).AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.rectTransform.Stretch();
        return image;
    }

    /// <summary>A soft blurred shadow drawn under a card, a little larger and lower.</summary>
    public static Image SoftShadow(Transform parent, UiSprites sprites, float cx, float cy, float width, float height) =>
        Box(parent, "Shadow", sprites.ShadowPanel, ShadowTint, cx, cy + 14f, width + 32f, height + 32f);

    public static Text Label(Transform parent, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(parent, "Label").AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        label.rectTransform.Stretch();
        return label;
    }

    public static Text LabelAt(Transform parent, string name, string text, int size, Color color, float cx, float cy, float width, float height)
    {
        var area = Area(parent, name, cx, cy, width, height);
        // The text goes on a "Label" child, not on the named node, so a lookup by name must go one
        // level deeper.
        return Label(area, text, size, color);
    }

    /// <summary>A raised button with its soft shadow, a caption and optionally an icon on its left.</summary>
    public static Button Button(Transform parent, string name, UiSprites sprites, Sprite? face, string caption,
        float cx, float cy, float width, float height, Action onClick, Sprite? icon = null, int fontSize = 52)
    {
        // A sibling made before the face, so it is drawn behind it. Hiding, scaling or removing
        // the button does not touch it; callers reach it as name + " Shadow".
        Box(parent, name + " Shadow", sprites.ShadowPanel, ShadowTint, cx, cy + 12f, width + 24f, height + 24f);
        var image = Box(parent, name, face, Color.white, cx, cy, width, height);
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        // The action is called through a lambda, so a null onClick would fail at the press and not
        // here.
        button.onClick.AddListener(() => onClick());
        if (icon is not null)
        {
            // Sizes follow the height: at 140 the icon is 78.4 wide, centred at (77, 64.4), a
            // little above the middle at 70.
            Box(image.transform, "Icon", icon, Color.white, height * 0.55f, height * 0.46f, height * 0.56f, height * 0.56f);
            // The caption's centre moves right by 0.3 of the height to make room for the icon: on
            // a 560 x 140 button, from 280 to 322.
            var text = LabelAt(image.transform, "Caption", caption, fontSize, Ink, width * 0.5f + height * 0.3f, height * 0.46f, width - height, height);
            text.rectTransform.sizeDelta = new Vector2(width - height * 1.1f, height);
        }
        else if (caption.Length > 0)
        {
            // An empty caption adds no label, which RoundButton relies on.
            LabelAt(image.transform, "Caption", caption, fontSize, Ink, width * 0.5f, height * 0.46f, width - 40f, height);
        }
        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button RoundButton(Transform parent, string name, UiSprites sprites, Sprite? face, Sprite? icon,
        float cx, float cy, float side, Action onClick)
    {
        // Neither caption nor icon is passed on, since Button would place the icon to the left;
        // the centred one is added next.
        var button = Button(parent, name, sprites, face, "", cx, cy, side, side, onClick);
        // Created even when icon is null, so callers can find "Icon" and set its sprite later. A
        // side of 120 gives a picture of 67.2.
        Box(button.transform, "Icon", icon, Color.white, side * 0.5f, side * 0.46f, side * 0.56f, side * 0.56f);
        return button;
    }
}
