/*
 * Puts together the leaderboard popup and returns its hub, hidden and with its references set.
 * Build makes the card, the header and the two tab buttons, then calls Tab once per board; a tab's
 * position in the hub's lists must match the index its button passes to OnTabClick. Tab creates
 * the scrolling list, the loading ring and the player's fixed row. Row lays out a single entry and
 * serves two paths: BuildRow uses it for the template that list rows are made from, and Tab uses
 * it for the player's own row, which OwnBar then extends.
 */
using BlockPuzzle.Game.Ui.Kit;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>
/// The leaderboard on the shared canvas: a titled card with its close button, the best month
/// over two tab buttons with their sliding underline, and one tab per board, each with its own
/// scrolling list, loading ring and the player's own row beneath.
/// </summary>
internal static class LeaderboardScreenBuilder
{
    public const string RowTemplate = "LeaderboardRow";

    private const float CardX = 540f, CardY = 990f, CardW = 960f, CardH = 1560f;
    private const float TabButtonsY = 330f, TabButtonW = 400f, TabButtonH = 110f;
    /// <summary>
    /// Inside the card, 420 + 890 + 24 + 130 = 1464 of the 1560 height is used, leaving 96 below
    /// the player's own row. Raising one of these values eats into that margin.
    /// </summary>
    private const float TabTop = 420f, ListH = 890f, OwnRowGap = 24f;
    public const float RowW = 880f, RowH = 130f;

    public static LeaderBoardHub Build(Transform parent, UiKit ui)
    {
        var context = parent.gameObject.Context;
        // Guarded by name so that a second build in the same context reuses the registered recipe
        // instead of registering it again.
        if (!context.Templates.Contains(RowTemplate)) context.Templates.Register(RowTemplate, root => BuildRow(root, ui));
        var template = context.Templates.Get(RowTemplate);

        var hub = ui.PopupLayer<LeaderBoardHub>(parent, "LeaderBoardHub", popup => popup.Close);
        var hubObject = hub.gameObject;

        var main = ui.TitledCard(hubObject.transform, "Main", UiText.Of("leaderboard"), Centre(CardX, CardY, CardW, CardH));
        // At zero scale the card stays invisible even when the popup is active, until the opening
        // effect enlarges it.
        main.localScale = Vector3.Zero;
        hub._scaleOpenCloseEffect = main.gameObject.AddComponent<ScaleOpenCloseEffect>();
        ui.RoundButton(main, "Close", RoundFace.Red, "close", Centre(CardW - 40f, 40f, 110f), hub.Close);

        var header = ui.Flat(main, "BestOfMonth", Centre(CardW / 2f, 185f, RowW, 130f), CardWell);
        ui.Box(header.transform, "Crown", ui.Sprites.Get("crown"), Color.white, Centre(80f, 65f, 96f, 96f));
        hub.BestOfMonthTextUI = ui.LabelAt(header.transform, "Month", "", BodySize, CardInk, Centre(360f, 65f, 420f, 110f), TextAnchor.MiddleLeft);
        hub.BestScoreOfMonth = ui.LabelAt(header.transform, "Score", "", HeadingSize, CoinGain, Centre(RowW - 180f, 65f, 300f, 110f), TextAnchor.MiddleRight);

        (hub.selectedBtnColor, hub.DeselectedBtnColor) = (Ink, Soft);
        // The centres work out at 260 and 700, which leaves 40 pixels between two buttons 400
        // wide. The argument 0 stands for the first entry in the hub's lists.
        var monthlyButton = TabButton(main, ui, "MonthlyButton", "monthly", CardW / 2f - TabButtonW / 2f - 20f, () => hub.OnTabClick(0));
        var allTimeButton = TabButton(main, ui, "AllTimeButton", "all_time", CardW / 2f + TabButtonW / 2f + 20f, () => hub.OnTabClick(1));
        // Order matters: monthly is index 0 and all-time is index 1, as in the click handlers
        // above and the tabs below.
        hub.buttons.Add(monthlyButton);
        hub.buttons.Add(allTimeButton);
        // The bar is created as a child of the monthly button, so it starts out under the first
        // tab.
        hub.line = Underline(ui, monthlyButton);

        // Added in the same order as the buttons; swapping these two lines would open the wrong
        // board for a press.
        hub.tabs.Add(Tab<LdbMonthlyTab>(main, ui, "MonthlyTab", template));
        hub.tabs.Add(Tab<LdbAllTimeTab>(main, ui, "AllTimeTab", template));
        hubObject.SetActive(false);
        return hub;
    }

    private static RectTransform TabButton(Transform card, UiKit ui, string name, string tag, float cx, Action onClick)
    {
        var button = ui.Button(card, name, ButtonFace.Purple, UiText.Of(tag), Centre(cx, TabButtonsY, TabButtonW, TabButtonH), onClick);
        return (RectTransform)button.transform;
    }

    // A bar under the chosen button, centred on its bottom edge so it lands under any button it moves to.
    private static RectTransform Underline(UiKit ui, RectTransform button)
    {
        var bar = ui.Picture(button, "Underline", null, Gold);
        bar.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(TabButtonW, 12f), new Vector2(0f, -14f));
        return bar.rectTransform;
    }

    private static T Tab<T>(Transform card, UiKit ui, string name, Template row) where T : LeaderboardTab, new()
    {
        // The area spans the list, the gap and the own row, 1044 pixels in height, and starts 40
        // pixels in from the card's left edge so that the rows are centred.
        var area = ui.Area(card, name, Corner((CardW - RowW) / 2f, TabTop, RowW, ListH + OwnRowGap + RowH));
        var tab = area.gameObject.AddComponent<T>();
        tab.itemPrefab = row;

        var viewport = ui.Area(area, "Viewport", Corner(0f, 0f, RowW, ListH));
        viewport.gameObject.AddComponent<RectMask2D>();
        // Transparent but still hit by the pointer, so the list can be dragged by the spaces
        // between rows too.
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        var content = (RectTransform)ui.Node(viewport, "Rows").transform;
        // Held by its top edge, so added rows extend the content downwards and the first row stays
        // where it is.
        content.Place(new Vector2(0.5f, 1f), new Vector2(RowW, ListH), Vector2.Zero, new Vector2(0.5f, 1f));
        // The column sets the width of its rows but leaves their height alone, so a row keeps the
        // height its own root was given.
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        (column.childControlWidth, column.childControlHeight, column.childForceExpandHeight, column.spacing) = (true, false, false, 14f);
        column.padding = new RectOffset(0, 0, 8, 8);
        // Six rows need 6 x 130 + 5 x 14 + 16 = 866 and fit in the 890 view; a seventh makes it
        // 1010 and the list can scroll.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        // Elastic: pulling past the end reads below 0, which asks for the next page.
        (scroll.horizontal, scroll.viewport, scroll.content, scroll.movementType) = (false, viewport, content, ScrollRect.MovementType.Elastic);
        // The tab learns of scrolling only through this listener, including the pull past the end
        // that asks for more rows.
        scroll.onValueChanged.AddListener(tab.OnScrollRectChange);
        tab.scroll = scroll;

        // The ring belongs to the viewport and not to the content, so it stays centred while rows
        // move. Being added after the content, it is drawn over them.
        var ring = ui.Box(viewport, "Loading", ui.Sprites.Get("fx_ring"), Accent, Centre(RowW / 2f, ListH / 2f, 150f, 150f));
        var spin = ring.gameObject.AddComponent<RotateSelf>();
        (spin.speed, spin.randomDirection) = (240f, Vector3.Zero);
        ring.gameObject.SetActive(false);
        tab.loadingObj = ring.gameObject;

        // Placed beside the viewport, at 890 + 24 = 914 from the top, so the player's row neither
        // scrolls nor gets clipped with the list.
        var own = ui.Area(area, "MyItem", Corner(0f, ListH + OwnRowGap, RowW, RowH));
        // Row must run before OwnBar, which copies the image and text references that Row has just
        // filled in.
        tab.myItem = Row(own.gameObject, ui, own: true);
        tab.myItem.bar = OwnBar(tab.myItem, ui);
        return tab;
    }

    // The player's own entry is a score bar over the row's own elements, hidden until the tab first fills it.
    private static SetScoreLeaderBoard OwnBar(LeaderBoardItem row, UiKit ui)
    {
        // The bar sits on the same object as the row item and points at the same images and texts,
        // so a change made through either one shows on the same elements.
        var bar = row.gameObject.AddComponent<SetScoreLeaderBoard>();
        (bar.barBackground, bar.topImage, bar.userRank) = (row.BackgroundSprite, row.RankImage, row.RankText);
        (bar.userAvatar, bar.userName, bar.userScore) = (row.AvatarImage, row.UserName, row.Score);
        // Replaces the plain panel that Row chose. The own row's background is tinted white, so
        // the blue sprite appears in its own colours.
        bar.SetBackground(ui.Sprites.Sliced("button_blue"));
        bar.StatusGameObject(false);
        return bar;
    }

    private static void BuildRow(GameObject root, UiKit ui)
    {
        ((RectTransform)root.transform).sizeDelta = new Vector2(RowW, RowH);
        // The row's height is given both as its size and as a layout preference, and the two
        // should be changed together.
        root.AddComponent<LayoutElement>().preferredHeight = RowH;
        Row(root, ui, own: false);
    }

    // One row: its background, the rank (number or badge), avatar, name and score.
    private static LeaderBoardItem Row(GameObject root, UiKit ui, bool own)
    {
        var item = root.AddComponent<LeaderBoardItem>();
        (item.Rank1Sprite, item.Rank2Sprite, item.Rank3Sprite) = (ui.Sprites.Get("medal_1"), ui.Sprites.Get("medal_2"), ui.Sprites.Get("medal_3"));
        (item.topBgSprite, item.nonTopBgSprite) = (ui.Sprites.Sliced("panel_outline"), ui.Sprites.Sliced("panel"));
        // Also shown as the first picture below, so the avatar frame is not blank before a real
        // one is set.
        item.fallbackAvatar = ui.Sprites.Get("avatar_default");
        var back = ui.Box(root.transform, "Background", item.nonTopBgSprite, own ? Color.white : CardWell, Centre(RowW / 2f, RowH / 2f, RowW, RowH));
        item.BackgroundSprite = back;
        var ink = own ? Ink : CardInk;
        item.RankText = ui.LabelAt(root.transform, "Rank", "", CaptionSize + 4, ink, Centre(75f, RowH / 2f, 130f, RowH));
        // The badge and the rank text share the same centre, so only one of them should be visible
        // at a time.
        item.RankImage = ui.Box(root.transform, "Badge", null, Color.white, Centre(75f, RowH / 2f, 92f, 92f));
        item.AvatarImage = ui.Box(root.transform, "Avatar", item.fallbackAvatar, Color.white, Centre(200f, RowH / 2f, 100f, 100f));
        // The name runs from 265 to 625, between the avatar, which ends at 250, and the score,
        // which starts at 675. Widening one means moving the others.
        item.UserName = ui.LabelAt(root.transform, "Name", "", CaptionSize, ink, Centre(445f, RowH / 2f, 360f, RowH), TextAnchor.MiddleLeft);
        // A long name shrinks to fit its box instead of spilling over the score; the two sizes
        // below bound how far.
        item.UserName.resizeTextForBestFit = true;
        (item.UserName.resizeTextMinSize, item.UserName.resizeTextMaxSize) = (SmallSize - 8, CaptionSize);
        // Markup inside a name is shown as plain characters, so a name cannot change its own
        // colour or size.
        item.UserName.supportRichText = false;
        item.Score = ui.LabelAt(root.transform, "Score", "", CaptionSize + 4, own ? Gold : CoinGain, Centre(RowW - 110f, RowH / 2f, 190f, RowH), TextAnchor.MiddleRight);
        return item;
    }
}
