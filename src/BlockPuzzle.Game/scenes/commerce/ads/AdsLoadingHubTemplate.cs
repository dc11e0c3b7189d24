using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace Project.Game;

/// <summary>
/// The popup in front of an advert, built over a screen-sized parent: a card with one of a few
/// scene pictures, the video mark, a filling bar and its percentage. Hidden until opened.
/// </summary>
public static class AdsLoadingHubTemplate
{
    private const float CardX = 540f, CardY = 900f, CardW = 760f, CardH = 720f;

    /// <summary>The pictures the popup picks its background from.</summary>
    public static readonly string[] Backgrounds = ["bg_sunlight_1_preview", "bg_ocean_2_preview", "bg_starrysky_2_preview", "bg_natural_1_preview"];

    public static AdsLoadingHub Build(Transform parent, UiKit ui)
    {
        var sprites = ui.Sprites;
        var hub = ui.PopupLayer<AdsLoadingHub>(parent, "AdsLoadingHub");
        var root = hub.gameObject;

        var main = ui.Area(root.transform, "Main", Centre(CardX, CardY, CardW, CardH));
        main.localScale = Vector3.Zero;
        var motion = main.gameObject.AddComponent<ScaleOpenCloseEffect>();
        hub.main = motion;
        ui.Panel(main, "Card", Centre(CardW / 2f, CardH / 2f, CardW, CardH));

        hub.bg = ui.Box(main, "Picture", null, Color.white, Centre(CardW / 2f, 250f, 680f, 400f));
        foreach (var name in Backgrounds)
            if (sprites.Get(name) is { } picture) hub.sprites.Add(picture);
        if (hub.sprites.Count > 0) hub.bg.sprite = hub.sprites[0];
        ui.Box(main, "Frame", sprites.Sliced("panel_outline"), Gold, Centre(CardW / 2f, 250f, 688f, 408f));
        ui.Box(main, "VideoMark", sprites.Get("video_ad"), Color.white, Centre(CardW / 2f, 250f, 170f, 170f));

        ui.LabelAt(main, "Title", UiText.Of("video_loading"), BodySize, CardInk, Centre(CardW / 2f, 510f, 680f, 80f));
        ui.Box(main, "BarFrame", sprites.Get("progress_frame"), Color.white, Centre(CardW / 2f, 610f, 560f, 60f));
        var fill = ui.Box(main, "BarFill", sprites.Get("progress_fill"), Color.white, Centre(CardW / 2f, 610f, 540f, 42f));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        hub.amountFx = fill;
        hub.percentTxt = ui.LabelAt(main, "Percent", "0%", CaptionSize, Ink, Centre(CardW / 2f, 610f, 540f, 60f));

        root.SetActive(false);
        return hub;
    }
}
