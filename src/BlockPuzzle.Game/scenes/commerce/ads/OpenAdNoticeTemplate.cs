using static BlockPuzzle.Game.Ui.Kit.UiStyle;

/// <summary>
/// The template of the app-open notice: a dim cover, and a card like the game's other popups with
/// a ribbon, the video mark over soft rays and a line saying an advert is coming.
/// </summary>
public static class OpenAdNoticeTemplate
{
    private const float CardW = 800f, CardH = 560f;

    /// <summary>Over every screen and popup of the game, under the house advert that follows it.</summary>
    public const int NoticeSortingOrder = 29000;

    public static Template Register(EngineContext context) =>
        context.Templates.Register(Orv.Ad.ApplovinMaxController.OpenAdHubTemplate, root => Build(new UiKit(context), root));

    private static void Build(UiKit ui, GameObject root)
    {
        ui.MakeCanvas(root, NoticeSortingOrder);
        var sprites = ui.Sprites;

        var cover = ui.Backdrop(root.transform, "Cover", sprites.White, UiStyle.Dim);
        cover.gameObject.SetActive(false);

        // Centred on the screen whatever its height; the card's parts are placed from its top-left.
        var main = (RectTransform)ui.Node(root.transform, "Main").transform;
        main.Place(new Vector2(0.5f, 0.5f), new Vector2(CardW, CardH), Vector2.Zero);
        main.localScale = Vector3.Zero;
        ui.Panel(main, "Card", Centre(CardW / 2f, CardH / 2f, CardW, CardH));
        var ribbon = ui.Box(main, "Ribbon", sprites.Ribbon, Color.white, Centre(CardW / 2f, 10f, 600f, 140f));
        ui.Box(ribbon.transform, "Mark", sprites.Icon("video"), Ink, Centre(150f, 62f, 64f, 64f));
        ui.LabelAt(ribbon.transform, "Title", UiText.Of("ad_notice_title"), TitleSize, Ink, Centre(330f, 64f, 300f, 100f));
        ui.Box(main, "Rays", sprites.Get("fx_rays"), Rays, Centre(CardW / 2f, 250f, 360f, 360f));
        ui.Box(main, "VideoMark", sprites.Get("video_ad"), Color.white, Centre(CardW / 2f, 250f, 170f, 170f));

        ui.LabelAt(main, "Label", UiText.Of("ad_coming"), 50, CardInk, Centre(CardW / 2f, 450f, CardW - 80f, 100f));

        var notice = root.AddComponent<MaxInformText>();
        notice.tfmMain = main;
        notice.gobjCover = cover.gameObject;
    }
}
