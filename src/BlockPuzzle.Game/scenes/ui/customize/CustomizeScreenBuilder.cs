/*
 * Builds the customise popup once and leaves it hidden. Build makes the card, then fills it from
 * top to bottom with the applied background, the tabs and the scrolling list, handing each piece
 * to the CustomizeHub that drives it. Tabs and background cards are not created here: the hub and
 * the tab controller receive templates for them, along with the containers they belong in.
 * Positions inside the card are measured from its top left corner.
 */
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

/// <summary>
/// The customise screen on the shared canvas: the applied background large with its name, the
/// category tabs with their marker, and a scrolling grid of background cards.
/// </summary>
internal static class CustomizeScreenBuilder
{
    /// <summary>
    /// On the canvas the card spans 50 to 1030 across and 140 to 1840 down.
    /// </summary>
    private const float CardX = 540f, CardY = 990f, CardW = 980f, CardH = 1700f;
    /// <summary>
    /// Edges of the list within the card: 960 high, ending 40 above the card's bottom.
    /// </summary>
    private const float ListTop = 700f, ListBottom = 1660f;
    /// <summary>
    /// Three cells and two gaps of 24 take 918, which fits the 940 wide list; a wider cell or gap
    /// must stay within that.
    /// </summary>
    private const float CellW = 290f, CellH = 480f;

    public static CustomizeHub Build(Transform parent, UiKit ui)
    {
        var context = parent.gameObject.Context;
        var hub = ui.PopupLayer<CustomizeHub>(parent, "CustomizeHub", popup => popup.Close);
        var hubObject = hub.gameObject;

        var main = ui.TitledCard(hubObject.transform, "Main", UiText.Of("customize"), Centre(CardX, CardY, CardW, CardH));
        // Zero scale is the closed state that the scale effect opens from.
        main.localScale = Vector3.Zero;
        hub.main = main.gameObject.AddComponent<ScaleOpenCloseEffect>();
        // Centred 40 in from the corner with a half size of 55, so the button overhangs the card
        // by 15 at the top and right.
        ui.RoundButton(main, "Close", RoundFace.Red, "close", Centre(CardW - 40f, 40f, 110f), hub.Close);

        BuildPack(hub, main, ui);
        hub.cateController = BuildTabs(context, main, ui);
        (hub.itemContainer, hub.itemPrefab) = (BuildList(ui, main), ItemTemplate(context, ui));
        hubObject.SetActive(false);
        return hub;
    }

    // The applied background, large on the left, with its name beside it.
    private static void BuildPack(CustomizeHub hub, Transform card, UiKit ui)
    {
        // The frame is 16 larger than the picture each way, which leaves an 8 unit border; it is
        // made first so that it lies behind.
        ui.Box(card, "PackFrame", ui.Sprites.Panel, Night, Centre(230f, 360f, 232f, 396f));
        hub.bigCdImg = ui.Box(card, "PackPicture", Data.GameData.Instance.DefaultBg, Color.white, Centre(230f, 360f, 216f, 380f));
        var name = ui.LabelAt(card, "PackName", "", HeadingSize, CardInk, Centre(650f, 330f, 560f, 160f));
        LocalizedLabels.FitToBox(name);
        hub.packNameTxt = name;
        ui.Box(card, "PackMark", ui.Sprites.Icon("palette"), TitleRibbon, Centre(650f, 460f, 90f, 90f));
    }

    private static CustomizeCategoryController BuildTabs(EngineContext context, Transform card, UiKit ui)
    {
        var row = ui.Area(card, "Tabs", Centre(CardW / 2f, 610f, CardW - 40f, 90f));
        // The group sets the tabs' sizes and shares spare width among them, so their number can
        // change without new positions.
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.childControlWidth, layout.childControlHeight, layout.childForceExpandWidth, layout.spacing) = (true, true, true, 4f);
        // A child of the card, not of the row, or the layout group would place it as one more tab.
        // The row ends at 655 and the marker starts at 656.
        var marker = ui.Box(card, "TabMarker", ui.Sprites.Get("tab_marker"), TitleRibbon, Centre(100f, 662f, 140f, 12f));
        var controller = row.gameObject.AddComponent<CustomizeCategoryController>();
        (controller.container, controller.line) = (row, marker.rectTransform);
        controller.prefab = new Template(context, "CategoryTab", go =>
        {
            // A clear image gives the button a surface to be hit on across the whole tab, not just
            // on the letters.
            var hit = go.AddComponent<Image>();
            hit.color = Color.clear;
            var tab = go.AddComponent<CustomizeBG.CustomizeCategoryItem>();
            var label = ui.Label(go.transform, "Label", "", 40, CardInk);
            LocalizedLabels.FitToBox(label);
            (tab.categoryNameTxt, tab.activeColor, tab.disableColor) = (label, TitleRibbon, TabIdle);
            tab.selfBtn = go.AddComponent<Button>();
            tab.selfBtn.targetGraphic = hit;
        });
        return controller;
    }

    private static Transform BuildList(UiKit ui, Transform card)
    {
        var viewport = ui.Area(card, "Viewport", Centre(CardW / 2f, (ListTop + ListBottom) / 2f, CardW - 40f, ListBottom - ListTop));
        viewport.gameObject.AddComponent<RectMask2D>();
        // The clear image lets a drag that starts between cards still reach the scroll view.
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        var content = (RectTransform)ui.Node(viewport, "Items").transform;
        // Anchor and pivot are both at the top centre, so the content grows downward as rows are
        // added.
        content.Place(new Vector2(0.5f, 1f), new Vector2(CardW - 40f, ListBottom - ListTop), Vector2.Zero, new Vector2(0.5f, 1f));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing) = (new Vector2(CellW, CellH), new Vector2(24f, 24f));
        (grid.constraint, grid.constraintCount, grid.childAlignment) = (GridLayoutGroup.Constraint.FixedColumnCount, 3, TextAnchor.UpperCenter);
        grid.padding = new RectOffset(0, 0, 16, 24);
        // Takes the height from the grid. Four cards make two rows: 16 + 480 + 24 + 480 + 24 =
        // 1024, which is 64 more than the viewport, so the list scrolls.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        (scroll.horizontal, scroll.viewport, scroll.content, scroll.movementType) = (false, viewport, content, ScrollRect.MovementType.Clamped);
        // A wheel notch moves the list by one row of cards.
        scroll.scrollSensitivity = CellH + 24f;
        return content;
    }

    /// <summary>One background card: its preview, its name, a status badge whose ring spins while applied, and a lock cover with the unlock level.</summary>
    private static Template ItemTemplate(EngineContext context, UiKit ui) => new(context, "CustomizeItem", go =>
    {
        var sprites = ui.Sprites;
        var face = go.AddComponent<Image>();
        (face.sprite, face.type, face.color) = (sprites.Panel, Image.Type.Sliced, CardWell);
        var item = go.AddComponent<CustomizeItem>();
        item.selectBtn = go.AddComponent<Button>();
        item.selectBtn.targetGraphic = face;
        item.miniBgImg = ui.Box(go.transform, "Preview", null, Color.white, Centre(CellW / 2f, 206f, 216f, 380f));
        var name = ui.LabelAt(go.transform, "Name", "", CaptionSize, CardInk, Centre(CellW / 2f, 440f, CellW - 20f, 64f));
        LocalizedLabels.FitToBox(name);
        item.nameText = name;

        // Same place and size as the preview and created after it, so it veils the picture but
        // leaves the name below readable.
        var cover = ui.Box(go.transform, "LockCover", sprites.White, LockVeil, Centre(CellW / 2f, 206f, 216f, 380f));
        ui.Box(cover.transform, "Lock", sprites.Icon("lock"), Color.white, Centre(108f, 160f, 110f, 110f));
        item.lockCover = cover.gameObject;
        // Belongs to the card, not to the cover, so switching the cover off does not hide this
        // text; the two are set separately.
        item.lockText = ui.LabelAt(go.transform, "LockLevel", "", 40, Gold, Centre(CellW / 2f, 290f, 200f, 60f));

        ui.Box(go.transform, "BadgeBack", sprites.Get("circle"), Night, Centre(CellW - 44f, 44f, 70f, 70f));
        // The ring is an object of its own between the back and the icon, so it can spin while the
        // icon stays upright.
        var ring = ui.Box(go.transform, "BadgeRing", sprites.Get("disc_frame"), Gold, Centre(CellW - 44f, 44f, 84f, 84f));
        item.cdRotateFx = ring.gameObject.AddComponent<RotateEffect>();
        item.cdStatusIcon = ui.Box(go.transform, "Badge", null, Color.white, Centre(CellW - 44f, 44f, 44f, 44f));
        // The order gives the indexes: unlock 0, check 1, lock 2, star 3. OfType drops missing
        // sprites, which moves the later ones down by one.
        item.statusIcons = new List<Sprite?> { sprites.Icon("unlock"), sprites.Icon("check"), sprites.Icon("lock"), sprites.Icon("star") }
            .OfType<Sprite>().ToList();
    });
}
