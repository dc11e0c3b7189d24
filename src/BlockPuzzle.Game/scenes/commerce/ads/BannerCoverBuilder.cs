using BlockPuzzle.Game.Platform.Ads;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

/// <summary>
/// The template of the banner's cover: a dark bar across the screen's edge where the banner
/// sits, a little taller than the banner, so the game does not show round its edges. It shows
/// while the banner does.
/// </summary>
public static class BannerCoverBuilder
{
    public const float Height = 190f;

    /// <summary>Just under the house banner, over every screen and popup.</summary>
    public const int SortingOrder = HouseAdPresenter.SortingOrder - 1;

    public static Template Register(EngineContext context) =>
        context.Templates.Register(Orv.Ad.ApplovinMaxController.BannerCoverTemplate, root => Build(new UiKit(context), root));

    private static void Build(UiKit ui, GameObject root)
    {
        ui.MakeCanvas(root, SortingOrder);
        var bar = ui.Picture(root.transform, "Bar", ui.Sprites.White, BannerCover);
        // Taking presses, so none reaches a button half hidden under the banner.
        bar.raycastTarget = true;
        var anchor = HouseAdPresenter.AnchorOf(AdViewPosition.BottomCenter);
        bar.rectTransform.Place(anchor, new Vector2(ReferenceResolution.X, Height), Vector2.Zero, anchor);
    }
}
