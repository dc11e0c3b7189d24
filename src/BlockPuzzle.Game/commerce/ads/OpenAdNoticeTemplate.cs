/// <summary>The template of the app-open notice: a cover, and a panel that says an advert is coming.</summary>
public static class OpenAdNoticeTemplate
{
    /// <summary>
    /// Must run before the controller wakes: its start-up looks this name up once, and without the
    /// template the controller has no notice to open.
    /// </summary>
    public static Template Register(EngineContext context) =>
        context.Templates.Register(Orv.Ad.ApplovinMaxController.OpenAdHubTemplate, Build);

    private static void Build(GameObject root)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 29000;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        scaler.matchWidthOrHeight = 0.5f;

        var cover = new GameObject("Cover", ui: true);
        cover.transform.SetParent(root.transform, false);
        var shade = cover.AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0.6f);
        shade.rectTransform.Stretch();
        // Hidden until MaxInformText.Open switches it on; Close hides it again once the panel has
        // shrunk.
        cover.SetActive(false);

        var panel = new GameObject("Main", ui: true);
        panel.transform.SetParent(root.transform, false);
        var card = panel.AddComponent<Image>();
        card.color = Color.FromBytes(44, 54, 104);
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(800, 360), Vector2.Zero);
        // The panel stays active but has no size, and MaxInformText grows it from here. The
        // distance from zero to one on three axes is about 1.73, so at speed 4 opening takes about
        // 0.43 seconds.
        panel.transform.localScale = Vector3.Zero;

        var labelObject = new GameObject("Label", ui: true);
        labelObject.transform.SetParent(panel.transform, false);
        var label = labelObject.AddComponent<Text>();
        label.text = "An advert is coming up";
        label.fontSize = 52;
        label.color = Color.white;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        label.rectTransform.Stretch();

        var notice = root.AddComponent<MaxInformText>();
        // Without this transform the notice skips its motion and goes straight to the step that
        // follows.
        notice.tfmMain = panel.transform;
        notice.gobjCover = cover;
        Project.Game.LocalizedLabels.Attach(root.transform, Project.Game.ScreenLabelTags.OpenAdNotice);
    }
}
