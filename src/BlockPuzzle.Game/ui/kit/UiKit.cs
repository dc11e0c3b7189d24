using Project.Game;
using Setting;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Ui.Kit;

/// <summary>The faces a wide button comes in.</summary>
public enum ButtonFace { Green, Blue, Orange, Red, Purple, Grey }

/// <summary>The faces a round icon button comes in.</summary>
public enum RoundFace { Purple, Blue, Red }

/// <summary>
/// The widgets every screen is built from, in reference pixels (1080 x 1920). A widget is placed by
/// a <see cref="Placement"/>: its centre or its top-left corner, measured from the top-left of its
/// parent, and its size. The kit decides how a widget looks; the screen decides what it does.
/// </summary>
public sealed class UiKit
{
    public UiKit(EngineContext context)
    {
        Context = context;
        Sprites = new UiSprites(context);
    }

    /// <summary>The context every widget of this kit is made in.</summary>
    public EngineContext Context { get; }

    public UiSprites Sprites { get; }

    // ----- structure -----

    /// <summary>A screen-space canvas that scales the reference screen to the window, drawn above lower sorting orders.</summary>
    public RectTransform Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(Context, name, ui: true);
        go.AddComponent<UICanvasForTablet>().canvasScaler = MakeCanvas(go, sortingOrder);
        return (RectTransform)go.transform;
    }

    /// <summary>Turns an object into a canvas over the reference screen, scaled by width and height alike.</summary>
    public CanvasScaler MakeCanvas(GameObject go, int sortingOrder)
    {
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 0.5f;
        return scaler;
    }

    public GameObject Node(Transform parent, string name)
    {
        var go = new GameObject(Context, name, ui: true);
        go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>An empty node as large as its parent: a layer of a screen.</summary>
    public RectTransform Layer(Transform parent, string name) => ((RectTransform)Node(parent, name).transform).Stretch();

    /// <summary>An empty node placed in its parent.</summary>
    public RectTransform Area(Transform parent, string name, Placement at) => at.ApplyTo((RectTransform)Node(parent, name).transform);

    // ----- pictures -----

    /// <summary>A picture that lets touches through; a sprite with borders is drawn nine-sliced. Not placed.</summary>
    public Image Picture(Transform parent, string name, Sprite? sprite, Color color)
    {
        var image = Node(parent, name).AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
        if (sprite?.HasBorder == true) image.type = Image.Type.Sliced;
        return image;
    }

    /// <summary>A picture placed in its parent.</summary>
    public Image Box(Transform parent, string name, Sprite? sprite, Color color, Placement at)
    {
        var image = Picture(parent, name, sprite, color);
        at.ApplyTo(image.rectTransform);
        return image;
    }

    /// <summary>A picture centred on a point of its parent (0..1 on each axis) and moved by an offset.</summary>
    public Image BoxOn(Transform parent, string name, Sprite? sprite, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var image = Picture(parent, name, sprite, color);
        image.rectTransform.Place(anchor, size, offset);
        return image;
    }

    /// <summary>A full-size picture of the parent, first in its drawing order.</summary>
    public Image Backdrop(Transform parent, string name, Sprite? sprite, Color color)
    {
        var image = Picture(parent, name, sprite, color);
        image.type = Image.Type.Simple;
        image.rectTransform.Stretch();
        return image;
    }

    /// <summary>
    /// The veil under a popup: it darkens the screen and keeps every touch from what lies below.
    /// While it covers the whole screen, the screen under it is drawn once and kept until it changes.
    /// </summary>
    public Image Dim(Transform parent)
    {
        var dim = Backdrop(parent, "Dim", Sprites.White, UiStyle.Dim);
        dim.raycastTarget = true;
        dim.gameObject.AddComponent<ScreenVeil>();
        return dim;
    }

    /// <summary>
    /// A popup's own layer over the whole screen, with the dim that keeps every press from what lies
    /// below, carrying the popup's component. With <paramref name="closeOnBack"/>, the back key closes
    /// the popup (by the action it names) while it is the topmost one open.
    /// </summary>
    public T PopupLayer<T>(Transform parent, string name, Func<T, Action>? closeOnBack = null) where T : Component, new()
    {
        var layer = Layer(parent, name);
        Dim(layer);
        var popup = layer.gameObject.AddComponent<T>();
        if (closeOnBack is not null) layer.gameObject.AddComponent<PopupBackKey>().close = closeOnBack(popup);
        return popup;
    }

    /// <summary>A flat block of colour; raised, it casts the kit's drop shadow.</summary>
    public Image Block(Transform parent, string name, Color color, Placement at, bool raised = false)
    {
        var image = Box(parent, name, null, color, at);
        if (raised)
        {
            var drop = image.gameObject.AddComponent<Shadow>();
            drop.effectColor = ShadowTint;
            drop.effectDistance = new Vector2(0f, -ShadowDrop * 0.67f);
        }
        return image;
    }

    /// <summary>A soft blurred shadow under a widget placed there, a little larger and lower.</summary>
    public Image SoftShadow(Transform parent, string name, Placement at) =>
        Box(parent, name, Sprites.ShadowPanel, ShadowTint, at.Lowered(ShadowDrop).Grown(ShadowSpread));

    /// <summary>
    /// A panel's soft shadow as a ring: the part a panel placed there covers is not drawn, so a large
    /// card does not paint its whole area twice.
    /// </summary>
    public Image PanelShadow(Transform parent, string name, Placement at)
    {
        var shadow = Box(parent, name, Sprites.ShadowRing, ShadowTint, at.Lowered(ShadowDrop).Grown(ShadowSpread));
        shadow.fillCenter = false;
        return shadow;
    }

    /// <summary>A raised panel with its shadow, in the colour given (a white card unless told).</summary>
    public Image Panel(Transform parent, string name, Placement at, Color? color = null)
    {
        PanelShadow(parent, name + " Shadow", at);
        return Box(parent, name, Sprites.Panel, OverRingShadow(color ?? UiStyle.Card), at);
    }

    // The shadow picture's centre: black at this alpha.
    private const float ShadowCentreAlpha = 140f / 255f;

    /// <summary>
    /// A see-through face over a ring shadow, drawn as it showed over the shadow's whole fill: where
    /// the fill darkened what shows through the face, the face is as much denser, and darker so its
    /// own colour stays the same. An opaque face is as it was.
    /// </summary>
    public static Color OverRingShadow(Color face)
    {
        if (face.a >= 1f) return face;
        var shade = ShadowTint.a * ShadowCentreAlpha;
        var alpha = 1f - (1f - face.a) * (1f - shade);
        var keep = face.a / alpha;
        return new Color(face.r * keep, face.g * keep, face.b * keep, alpha);
    }

    /// <summary>A flat rounded panel without a shadow: a bar, a pill or a well on a card.</summary>
    public Image Flat(Transform parent, string name, Placement at, Color color) =>
        Box(parent, name, Sprites.Sliced("panel"), color, at);

    /// <summary>
    /// A white card with its shadow and a ribbon title, as popups show: the returned area is the
    /// card's own space, (0, 0) at its top-left.
    /// </summary>
    public RectTransform TitledCard(Transform parent, string name, UiText title, Placement at)
    {
        var (width, height) = (at.Width, at.Height);
        var area = Area(parent, name, at);
        PanelShadow(area, "Shadow", Centre(width / 2f, height / 2f, width + 8f, height + 8f));
        Box(area, "Card", Sprites.Panel, UiStyle.Card, Centre(width / 2f, height / 2f, width, height));
        var ribbon = Box(area, "Title", Sprites.Ribbon, TitleRibbon, Centre(width / 2f, 10f, 640f, 150f));
        LabelAt(ribbon.transform, "Text", title, TitleSize, Ink, Centre(320f, 66f, 580f, 100f));
        return area;
    }

    // ----- text -----

    /// <summary>A label filling its parent.</summary>
    public Text Label(Transform parent, string name, UiText text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(parent, name).AddComponent<Text>();
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        label.rectTransform.Stretch();
        text.ApplyTo(label);
        return label;
    }

    /// <summary>A label in its own placed area: the area carries the name, the label inside is "Label".</summary>
    public Text LabelAt(Transform parent, string name, UiText text, int size, Color color, Placement at,
        TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Label(Area(parent, name, at), "Label", text, size, color, alignment);

    // ----- buttons -----

    public Sprite? Face(ButtonFace face) => face switch
    {
        ButtonFace.Green => Sprites.Primary,
        ButtonFace.Blue => Sprites.Blue,
        ButtonFace.Orange => Sprites.Orange,
        ButtonFace.Red => Sprites.Red,
        ButtonFace.Purple => Sprites.Purple,
        _ => Sprites.Grey,
    };

    public Sprite? Face(RoundFace face) => Sprites.Sliced(face switch
    {
        RoundFace.Blue => "circle_button_blue",
        RoundFace.Red => "circle_button_red",
        _ => "circle_button_purple",
    });

    /// <summary>Makes a picture pressable: it takes touches and runs the action on a click.</summary>
    public Button Clickable(Image face, Action onClick)
    {
        face.raycastTarget = true;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(() => onClick());
        return button;
    }

    /// <summary>
    /// A raised button with its soft shadow (a sibling named "<paramref name="name"/> Shadow"), a
    /// caption and optionally an icon on its left. The caption's size follows the height unless given.
    /// </summary>
    public Button Button(Transform parent, string name, ButtonFace face, UiText caption, Placement at,
        Action onClick, string? icon = null, int? fontSize = null) =>
        Button(parent, name, Face(face), caption, at, onClick, icon is not null, icon is null ? null : Sprites.Icon(icon), fontSize);

    /// <summary>A button on a face of the screen's own; an icon's place is kept when <paramref name="hasIcon"/> even if its picture is missing.</summary>
    public Button Button(Transform parent, string name, Sprite? face, UiText caption, Placement at,
        Action onClick, bool hasIcon = false, Sprite? icon = null, int? fontSize = null)
    {
        var (width, height) = (at.Width, at.Height);
        SoftShadow(parent, name + " Shadow", at);
        var image = Box(parent, name, face, Color.white, at);
        var button = Clickable(image, onClick);
        var size = fontSize ?? ButtonFont(height);
        if (hasIcon)
        {
            Box(image.transform, "Icon", icon, Color.white, Centre(height * 0.55f, height * 0.46f, height * 0.56f));
            LabelAt(image.transform, "Caption", caption, size, Ink, Centre(width * 0.5f + height * 0.3f, height * 0.46f, width - height * 1.1f, height));
        }
        else if (caption.Tag is not null || !string.IsNullOrEmpty(caption.Plain))
        {
            LabelAt(image.transform, "Caption", caption, size, Ink, Centre(width * 0.5f, height * 0.46f, width - 40f, height));
        }
        return button;
    }

    /// <summary>A round button with an icon (its "Icon" child; null leaves the icon for the screen to set), placed as a square.</summary>
    public Button RoundButton(Transform parent, string name, RoundFace face, string? icon, Placement at, Action onClick)
    {
        var side = at.Width;
        var button = Button(parent, name, Face(face), "", at, onClick);
        Box(button.transform, "Icon", icon is null ? null : Sprites.Icon(icon), Color.white, Centre(side * 0.5f, side * 0.46f, side * 0.56f));
        return button;
    }

    /// <summary>The icon of a button made by <see cref="RoundButton"/> or with an icon.</summary>
    public Image IconOf(Button button) => button.transform.Find("Icon")!.GetComponent<Image>()!;

    /// <summary>A round button that mutes and unmutes the sound effects, showing the stored choice.</summary>
    public SoundButton SoundToggle(Transform parent, RoundFace face, Placement at)
    {
        var button = RoundButton(parent, "SoundButton", face, null, at, () => { });
        var toggle = button.gameObject.AddComponent<SoundButton>();
        (toggle.image, toggle.on, toggle.off) = (IconOf(button), Sprites.Icon("sound_on"), Sprites.Icon("sound_off"));
        button.onClick.AddListener(toggle.OnClickButton);
        return toggle;
    }

    /// <summary>A round button that switches vibration, showing the stored choice.</summary>
    public VibrationButton VibrationToggle(Transform parent, RoundFace face, Placement at)
    {
        var button = RoundButton(parent, "VibrationButton", face, null, at, () => { });
        var toggle = button.gameObject.AddComponent<VibrationButton>();
        (toggle.image, toggle.on, toggle.off) = (IconOf(button), Sprites.Icon("vibration"), Sprites.Icon("vibration_off"));
        button.onClick.AddListener(toggle.OnClickButton);
        return toggle;
    }

    // ----- switches and fields -----

    /// <summary>An on/off switch whose knob slides across its track; the owner reads and sets it through the slider.</summary>
    public SlideButton Switch(Transform parent, string name, float cx, float cy)
    {
        var offSprite = Sprites.Get("toggle_off");
        var track = Box(parent, name, offSprite, Color.white, Centre(cx, cy, 200f, 100f));
        var knob = Box(track.transform, "Knob", Sprites.Get("toggle_knob"), Color.white, Centre(100f, 50f, 96f));
        knob.rectTransform.anchorMin = knob.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        knob.rectTransform.anchoredPosition = Vector2.Zero;
        var slide = track.gameObject.AddComponent<SlideButton>();
        (slide.bg, slide.bgOnSprite, slide.bgOffSprite) = (track, Sprites.Get("toggle_on"), offSprite);
        (slide.self, slide.slideIcon) = (track.rectTransform, knob.rectTransform);
        Clickable(track, slide.ChangeStatusAuto);
        return slide;
    }

    /// <summary>The engine's toggle in the switch's look: the knob slides right and the track lights when on.</summary>
    public Toggle Toggle(Transform parent, string name, float cx, float cy)
    {
        var (on, off) = (Sprites.Get("toggle_on"), Sprites.Get("toggle_off"));
        var track = Box(parent, name, off, Color.white, Centre(cx, cy, 160f, 80f));
        track.raycastTarget = true;
        var knob = Box(track.transform, "Knob", Sprites.Get("toggle_knob"), Color.white, Centre(40f, 40f, 76f));
        var toggle = track.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = track;
        toggle.onValueChanged.AddListener(isOn =>
        {
            knob.rectTransform.DOAnchorPosX(isOn ? 120f : 40f, 0.15f).SetEase(Ease.OutQuad);
            track.sprite = isOn ? on : off;
        });
        return toggle;
    }

    /// <summary>A horizontal slider: a dark track whose accent fill follows the value.</summary>
    public Slider Slider(Transform parent, string name, float cx, float cy, float width)
    {
        var track = Flat(parent, name, Centre(cx, cy, width, 36f), Night);
        track.raycastTarget = true;
        var fill = Picture(track.transform, "Fill", Sprites.Sliced("panel"), Accent);
        fill.rectTransform.Stretch();
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        return slider;
    }

    /// <summary>A one-line text field with a placeholder shown while it is empty.</summary>
    public InputField TextField(Transform parent, string name, UiText placeholder, Placement at)
    {
        var box = Flat(parent, name, at, Card);
        box.raycastTarget = true;
        var hint = Label(box.transform, "Placeholder", placeholder, BodySize - 8, CardMuted, TextAnchor.MiddleLeft);
        hint.rectTransform.Stretch(24, 0, 24, 0);
        var typed = Label(box.transform, "Text", "", BodySize - 8, CardInk, TextAnchor.MiddleLeft);
        typed.rectTransform.Stretch(24, 0, 24, 0);
        var field = box.gameObject.AddComponent<InputField>();
        (field.textComponent, field.placeholder) = (typed, hint);
        return field;
    }

    // ----- numbers -----

    /// <summary>A dark pill with a coin on its left and the returned label for the amount.</summary>
    public Text CoinPill(Transform parent, string name, Placement at, int fontSize, Color? tint = null)
    {
        var (width, height) = (at.Width, at.Height);
        var pill = Flat(parent, name, at, tint ?? Pill);
        var coin = height * 0.82f;
        Box(pill.transform, "Coin", Sprites.Get("coin"), Color.white, Centre(height * 0.5f, height * 0.5f, coin));
        var room = width - height;
        return LabelAt(pill.transform, "CoinText", "", fontSize, Gold, Centre(height + room * 0.5f - 8f, height * 0.5f, room - 16f, height));
    }
}
