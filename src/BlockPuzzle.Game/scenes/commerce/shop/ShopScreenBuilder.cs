/*
 * Build assembles the shop under a given parent and returns it switched off, with its ShopHUD
 * holding the parts it works on. BuildList makes the clipped scrolling column, and WatchAdsOffer
 * adds the one row placed here, which Build then enters in the shop's coinItem list. The list has
 * to exist before the row, because the row is parented to its content.
 */
using BlockPuzzle.Game.Ui.Kit;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

/// <summary>
/// The shop on the shared canvas: a titled card with its close button, the profile's coins in a
/// pill and a scrolling list of coin offers, the watch-ads offer first.
/// </summary>
internal static class ShopScreenBuilder
{
    private const float CardX = 540f, CardY = 880f, CardW = 900f, CardH = 660f;
    /// <summary>
    /// Both are measured down from the card's top: the viewport is 620 - 300 = 320 high and centred
    /// at 460.
    /// </summary>
    private const float ListTop = 300f, ListBottom = 620f;
    private const float RowW = CardW - 60f, RowH = 220f;

    public static ShopHUD Build(Transform parent, UiKit ui)
    {
        var shop = ui.PopupLayer<ShopHUD>(parent, "ShopHUD", popup => popup.Close);
        var hubObject = shop.gameObject;
        shop.watchAdsIcon = ui.Sprites.Get("video_ad");

        var main = ui.TitledCard(hubObject.transform, "Main", UiText.Of("shop"), Centre(CardX, CardY, CardW, CardH));
        // The card stays invisible at zero scale until it is scaled up, even when the shop's
        // object is active.
        main.localScale = Vector3.Zero;
        shop.scaleFx = main.gameObject.AddComponent<ScaleOpenCloseEffect>();
        ui.RoundButton(main, "Close", RoundFace.Red, "close", Centre(CardW - 40f, 40f, 110f), shop.Close);
        shop.coin = ui.CoinPill(main, "CoinPill", Centre(CardW / 2f, 200f, 360f, 100f), HeadingSize, Night);

        (shop.scroll, shop.content) = BuildList(ui, main);
        shop.coinItem.Add(WatchAdsOffer(shop.content, ui));
        hubObject.SetActive(false);
        return shop;
    }

    private static (ScrollRect, Transform) BuildList(UiKit ui, Transform card)
    {
        var viewport = ui.Area(card, "Viewport", Centre(CardW / 2f, (ListTop + ListBottom) / 2f, RowW, ListBottom - ListTop));
        viewport.gameObject.AddComponent<RectMask2D>();
        // A clear image draws nothing but is still a raycast target, so a drag that starts beside
        // a row reaches the ScrollRect.
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        var content = (RectTransform)ui.Node(viewport, "Offers").transform;
        // Anchor and pivot both sit at the top middle, so the column keeps its top edge and grows
        // downwards as its height changes.
        content.Place(new Vector2(0.5f, 1f), new Vector2(RowW, ListBottom - ListTop), Vector2.Zero, new Vector2(0.5f, 1f));
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        (column.childControlWidth, column.childControlHeight, column.childForceExpandHeight, column.spacing) = (true, false, false, 24f);
        column.padding = new RectOffset(0, 0, 16, 24);
        // The fitter takes over the height given above, so the scroll range follows the rows in
        // the column.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        (scroll.horizontal, scroll.viewport, scroll.content, scroll.movementType) = (false, viewport, content, ScrollRect.MovementType.Clamped);
        return (scroll, content);
    }

    // One offer row: its icon, what it pays and its button, whose label the shop writes.
    private static ShopItem WatchAdsOffer(Transform list, UiKit ui)
    {
        var row = ui.Node(list, "WatchAdsItem");
        row.AddComponent<LayoutElement>().preferredHeight = RowH;
        var item = row.AddComponent<ShopItem>();
        ui.Flat(row.transform, "Back", Centre(RowW / 2f, RowH / 2f, RowW, RowH), CardWell);
        item.pd_Icon = ui.Box(row.transform, "Icon", null, Color.white, Centre(120f, RowH / 2f, 150f, 150f));
        ui.Box(row.transform, "Coin", ui.Sprites.Get("coin"), Color.white, Centre(260f, RowH / 2f, 80f, 80f));
        ui.LabelAt(row.transform, "Amount", "+" + ShopHUD.AdReward, HeadingSize + 8, CardInk, Centre(370f, RowH / 2f, 160f, 100f));
        // The button gets an empty caption and an empty action: its text is the separate label
        // below, kept in pd_Price, and the item holds the button through pd_BuyBtn. Its centre at
        // 840 - 170 = 670 and width of 280 leave 30 units to the row's right edge.
        item.pd_BuyBtn = ui.Button(row.transform, "BuyButton", ButtonFace.Green, "", Centre(RowW - 170f, RowH / 2f, 280f, 120f), () => { });
        item.pd_Price = ui.LabelAt(item.pd_BuyBtn.transform, "Label", "", ButtonFont(120f), Ink, Centre(140f, 55f, 260f, 100f));
        return item;
    }
}
