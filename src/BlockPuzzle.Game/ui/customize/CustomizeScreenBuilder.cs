/*
 * Lays out the customise screen once and returns its hub, hidden. Build creates the dimmed
 * backdrop and the card, then fills the hub's fields with the pack picture, the tab row, the list
 * container and the item template. No tabs or cards exist yet at that point: the hub and its tab
 * controller instantiate them from the two templates, at the latest when the screen is first
 * opened.
 */
using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

/// <summary>
/// The customise screen on the shared canvas: the applied background large with its name, the
/// category tabs with their marker, and a scrolling grid of background cards.
/// </summary>
internal static partial class CustomizeScreenBuilder
{
    private const float CardX = 540f, CardY = 990f, CardW = 980f, CardH = 1700f;
    /// <summary>
    /// Top and bottom of the list within the card; the viewport's centre and height are derived
    /// from them.
    /// </summary>
    private const float ListTop = 700f, ListBottom = 1660f;

    public static CustomizeHub Build(Transform parent, UiSprites sprites)
    {
        var context = parent.gameObject.Context;
        var hubObject = Node(parent, "CustomizeHub");
        ((RectTransform)hubObject.transform).Stretch();
        // The backdrop takes the taps that miss the card, keeping them from the screen underneath.
        Backdrop(hubObject.transform, "Dim", sprites.White, Dim).raycastTarget = true;
        var hub = hubObject.AddComponent<CustomizeHub>();
        // The back key goes through the same Close as the round button, so both play the click and
        // the closing scale.
        hubObject.AddComponent<PopupBackKey>().close = hub.Close;

        var main = Area(hubObject.transform, "Main", CardX, CardY, CardW, CardH);
        // Starts at nothing because Open scales the card up to one; starting at full size would
        // leave no growth to see.
        main.localScale = Vector3.Zero;
        hub.main = main.gameObject.AddComponent<ScaleOpenCloseEffect>();
        SoftShadow(main, sprites, CardW / 2f, CardH / 2f, CardW, CardH);
        Box(main, "Card", sprites.Panel, Card, CardW / 2f, CardH / 2f, CardW, CardH);
        var ribbon = Box(main, "Title", sprites.Ribbon, Color.FromBytes(255, 128, 92), CardW / 2f, 10f, 620f, 150f);
        LocalizedLabels.Tag(LabelAt(ribbon.transform, "Text", "Customize", 64, Ink, 310f, 66f, 560f, 100f), "customize");
        RoundButton(main, "Close", sprites, sprites.Sliced("circle_button_red"), sprites.Icon("close"), CardW - 40f, 40f, 110f, hub.Close);

        BuildPack(hub, main, sprites);
        hub.cateController = BuildTabs(context, main, sprites);
        (hub.itemContainer, hub.itemPrefab) = (BuildList(main), ItemTemplate(context, sprites));
        // Hidden until Open activates it, after everything above has been wired.
        hubObject.SetActive(false);
        return hub;
    }

    // The applied background, large on the left, with its name beside it.
    private static void BuildPack(CustomizeHub hub, Transform card, UiSprites sprites)
    {
        Box(card, "PackFrame", sprites.Panel, Night, 230f, 360f, 232f, 396f);
        // Starts with the default background, which stays until the hub shows the applied item's
        // own picture.
        hub.bigCdImg = Box(card, "PackPicture", GameDataSprite(), Color.white, 230f, 360f, 216f, 380f);
        var name = LabelAt(card, "PackName", "", 56, CardInk, 650f, 330f, 560f, 160f);
        LocalizedLabels.FitToBox(name);
        hub.packNameTxt = name;
        Box(card, "PackMark", sprites.Icon("palette"), Color.FromBytes(255, 128, 92), 650f, 460f, 90f, 90f);
    }

    private static Sprite? GameDataSprite() => Data.GameData.Instance.DefaultBg;

    private static CustomizeCategoryController BuildTabs(EngineContext context, Transform card, UiSprites sprites)
    {
        var row = Area(card, "Tabs", CardW / 2f, 610f, CardW - 40f, 90f);
        // The group sizes the tabs and shares out the row's width, so the tab template sets no
        // size of its own.
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.childControlWidth, layout.childControlHeight, layout.childForceExpandWidth, layout.spacing) = (true, true, true, 4f);
        // Made a child of the card and not of the row: the controller destroys the row's children
        // before adding tabs, and the layout group would treat the marker as one more tab.
        var marker = Box(card, "TabMarker", sprites.Get("tab_marker"), Color.FromBytes(255, 128, 92), 100f, 662f, 140f, 12f);
        var controller = row.gameObject.AddComponent<CustomizeCategoryController>();
        (controller.container, controller.line) = (row, marker.rectTransform);
        controller.prefab = new Template(context, "CategoryTab", go =>
        {
            var hit = go.AddComponent<Image>();
            // Invisible, yet it gives the button an area to be hit across the whole tab and not
            // just on the letters.
            hit.color = Color.clear;
            var tab = go.AddComponent<CustomizeBG.CustomizeCategoryItem>();
            var label = Label(go.transform, "", 40, CardInk);
            LocalizedLabels.FitToBox(label);
            (tab.categoryNameTxt, tab.activeColor, tab.disableColor) = (label, Color.FromBytes(255, 128, 92), Color.FromBytes(140, 146, 180));
            tab.selfBtn = go.AddComponent<Button>();
            tab.selfBtn.targetGraphic = hit;
        });
        return controller;
    }

    private static Transform BuildList(Transform card)
    {
        // With the list running from 700 to 1660 the centre is 1180 and the height 960; the width
        // is 980 - 40 = 940.
        var viewport = Area(card, "Viewport", CardW / 2f, (ListTop + ListBottom) / 2f, CardW - 40f, ListBottom - ListTop);
        viewport.gameObject.AddComponent<RectMask2D>();
        // The clear image lets a drag that starts in a gap between cards reach the scroll area.
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        var content = (RectTransform)Node(viewport, "Items").transform;
        // Pinned at the top centre, so the content grows downwards and the first row stays at the
        // top.
        content.Place(new Vector2(0.5f, 1f), new Vector2(CardW - 40f, ListBottom - ListTop), Vector2.Zero, new Vector2(0.5f, 1f));
        // Three columns take 3 * 290 + 2 * 24 = 918, which fits the width of 940; a wider card or
        // gap has to stay within that.
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing) = (new Vector2(CellW, CellH), new Vector2(24f, 24f));
        (grid.constraint, grid.constraintCount, grid.childAlignment) = (GridLayoutGroup.Constraint.FixedColumnCount, 3, TextAnchor.UpperCenter);
        grid.padding = new RectOffset(0, 0, 16, 24);
        // Height follows the rows: seven cards make three rows, 3 * 480 + 2 * 24 + 16 + 24 = 1528,
        // more than the 960 in view, so the list scrolls.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        (scroll.horizontal, scroll.viewport, scroll.content, scroll.movementType) = (false, viewport, content, ScrollRect.MovementType.Clamped);
        return content;
    }
}
