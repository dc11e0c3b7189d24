using static BlockPuzzle.Game.Ui.Kit.UiStyle;

/// <summary>
/// A scene's way out behind an app-open advert: the loader with its panel (a dim cover and a card
/// saying an advert is coming) and a clear cover that keeps the screen from further presses while
/// the loader waits for an advert. Built last, over the rest of the screen.
/// </summary>
public static class OpenAdPanelTemplate
{
    private const float CardW = 760f, CardH = 480f;

    /// <summary>The loader; its object is the clear cover, off until <see cref="Leave"/> turns it on.</summary>
    public static OpenAdHandler Build(Transform parent, UiKit ui)
    {
        var cover = ui.Layer(parent, "OpenAdHandler");
        ui.Backdrop(cover, "Cover", ui.Sprites.White, Color.clear).raycastTarget = true;
        var handler = cover.gameObject.AddComponent<OpenAdHandler>();

        var panel = ui.Layer(cover, "OpenAdPanel");
        ui.Dim(panel);
        var card = ui.Area(panel, "Card", Centre(Width / 2f, 900f, CardW, CardH));
        ui.Panel(card, "Back", Centre(CardW / 2f, CardH / 2f, CardW, CardH));
        ui.Box(card, "Rays", ui.Sprites.Get("fx_rays"), Rays, Centre(CardW / 2f, 190f, 320f, 320f));
        ui.Box(card, "VideoMark", ui.Sprites.Get("video_ad"), Color.white, Centre(CardW / 2f, 190f, 160f, 160f));
        ui.LabelAt(card, "Label", UiText.Of("ad_coming"), 50, CardInk, Centre(CardW / 2f, 390f, CardW - 80f, 100f));
        handler.openAdPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
        cover.gameObject.SetActive(false);
        return handler;
    }

    /// <summary>Starts the way out to <paramref name="scene"/>; a second press while it is under way asks for nothing more.</summary>
    public static void Leave(OpenAdHandler handler, string scene)
    {
        if (handler.gameObject.activeSelf) return;
        handler.transform.SetAsLastSibling();
        handler.gameObject.SetActive(true);
        handler.LoadSceneWithOpenAd(scene);
    }
}
