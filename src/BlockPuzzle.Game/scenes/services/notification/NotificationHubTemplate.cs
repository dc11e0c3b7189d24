using BlockPuzzle.Game.Ui.Kit;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace Notification;

/// <summary>
/// The in-game notice over every screen: a card with a title line, a body text and a centred row
/// for the caller's buttons, each made from the notice-button template. Hidden until opened.
/// </summary>
public static class NotificationHubTemplate
{
    public const string ButtonTemplateName = "NoticeButton";
    public const float ButtonWidth = 300f, ButtonHeight = 120f;

    private const float CardX = 540f, CardY = 900f, CardW = 860f, CardH = 640f;

    public static NotificationHub Build(Transform parent, UiKit ui)
    {
        // The dim takes every press: a notice is answered before the screen under it.
        var hub = ui.PopupLayer<NotificationHub>(parent, "NotificationHub");
        var root = hub.gameObject;

        var main = ui.Area(root.transform, "Main", Centre(CardX, CardY, CardW, CardH));
        main.localScale = Vector3.Zero;
        hub.main = main;
        ui.Panel(main, "Card", Centre(CardW / 2f, CardH / 2f, CardW, CardH));
        hub.titleTxt = ui.LabelAt(main, "Title", "", HeadingSize, CardInk, Centre(CardW / 2f, 80f, CardW - 80f, 90f));
        var body = ui.LabelAt(main, "Body", "", BodySize, CardInk, Centre(CardW / 2f, 290f, CardW - 100f, 300f));
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        hub.bodyTxt = body;

        var row = ui.Area(main, "Buttons", Centre(CardW / 2f, 530f, CardW - 60f, ButtonHeight));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 40f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = layout.childControlHeight = false;
        hub.btnContainer = row;

        hub.prefab = ui.Context.Templates.Register(ButtonTemplateName, root => BuildButton(ui, root));
        hub.btnSkins =
        [
            new ButtonSkin { skin = NoticeButtonKind.Agree, sprite = ui.Face(ButtonFace.Green) },
            new ButtonSkin { skin = NoticeButtonKind.Cancel, sprite = ui.Face(ButtonFace.Red) },
        ];

        root.SetActive(false);
        return hub;
    }

    // One notice button: its face and a caption; the notice gives it its words and picture.
    private static void BuildButton(UiKit ui, GameObject go)
    {
        ((RectTransform)go.transform).sizeDelta = new Vector2(ButtonWidth, ButtonHeight);
        var face = go.AddComponent<Image>();
        face.type = Image.Type.Sliced;
        face.raycastTarget = true;
        go.AddComponent<Button>().targetGraphic = face;
        var caption = ui.LabelAt(go.transform, "Caption", "", ButtonFont(ButtonHeight), Ink, Centre(ButtonWidth / 2f, ButtonHeight * 0.46f, ButtonWidth - 30f, ButtonHeight));
        go.AddComponent<ActionButton>().titleTxt = caption;
    }
}
