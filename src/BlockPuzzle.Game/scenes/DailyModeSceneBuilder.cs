/*
 * Builds the daily screen as a tree of UI objects and connects them to one DailyMode component.
 * Build makes the canvas, the backdrop and the screen layer first, since the other parts hang on
 * that layer and several hand their presses to the component on it. The calendar card passes the
 * week rows to RealTimeCalendar and the selection frame to DailyMode, and the time pill passes its
 * text to RemainingTime. What is built here is the fixed frame; the month, the day numbers and the
 * time start as empty texts.
 */
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes;

/// <summary>
/// The daily screen at 1080 x 1920 reference pixels: the title ribbon, the month card with its
/// calendar, the time left in the month and the play button.
/// </summary>
public static class DailyModeSceneBuilder
{
    public const string Name = "DailyMode";

    public static void Build(SceneBuild build)
    {
        var (context, ui) = (build.Context, build.Ui);
        var root = ui.Canvas("Canvas");
        ScreenLook.FollowBackground(ui.Backdrop(root, ScreenLook.BackgroundName, ui.Sprites.Background, Color.white));

        var screen = ui.Layer(root, "DailyMode").gameObject;
        var daily = screen.AddComponent<DailyMode>();

        BuildTitle(screen.transform, ui);
        BuildHomeButton(screen.transform, ui, context, daily);
        var calendar = BuildCalendarCard(screen.transform, ui, daily);
        BuildTimeLeft(screen.transform, ui);
        BuildPlayButton(screen.transform, ui, daily);
        // Moves the card with its cells and selection frame behind its siblings in the list, so it
        // is drawn over them. The card's shadow is a separate sibling and keeps its earlier place,
        // under the time pill and the play button.
        calendar.transform.SetAsLastSibling();
    }

    private static void BuildTitle(Transform parent, UiKit ui)
    {
        // The ribbon is centred: 110 + 860 leaves 110 on the right of a 1080 wide screen.
        var ribbon = ui.Box(parent, "Title", ui.Sprites.WideRibbon, Color.white, Corner(110f, 150f, 860f, 210f));
        var title = ui.Label(ribbon.transform, "Label", UiText.Of("daily_challenge"), 70, Ink);
        title.rectTransform.Stretch(140f, 70f, 140f, 40f);
        Outlined(title, DailyTitleOutline);
        // Centred on x = 540 and reaching down to y = 200, so it overlaps the top 50 of the
        // ribbon. It has to be made after the ribbon to be drawn on top of it.
        var badge = ui.Box(parent, "Badge", ui.Sprites.Get("circle_button_orange"), Color.white, Corner(470f, 60f, 140f, 140f));
        ui.BoxOn(badge.transform, "Icon", ui.Sprites.Icon("calendar"), Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
    }

    /// <summary>
    /// The button's visibility also decides about the Escape key: BackKey is added only if the
    /// button was left active, so the active state must be set before that check. BackKey sits on
    /// the screen object, not on the button.
    /// </summary>
    private static void BuildHomeButton(Transform parent, UiKit ui, EngineContext context, DailyMode daily)
    {
        var face = ui.Box(parent, "Home", ui.Sprites.Get("circle_button_blue"), Color.white, Corner(40f, 40f, 130f, 130f));
        ui.BoxOn(face.transform, "Icon", ui.Sprites.Icon("home"), Color.white, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(76f, 76f));
        // Without the menu in the build (the screen opened on its own) there is nowhere to go home to.
        face.gameObject.SetActive(context.Scenes.IndexOf(SplashScene.MenuScene) >= 0);
        ui.Clickable(face, daily.GoHome);
        // Escape goes home like the button, as it goes back on the other screens.
        if (face.gameObject.activeSelf) parent.gameObject.AddComponent<BackKey>().onBack = daily.GoHome;
    }

    private static void BuildTimeLeft(Transform parent, UiKit ui)
    {
        var pill = ui.Box(parent, "TimeLeft", ui.Sprites.Sliced("panel"), TimeLeftPill, Corner(190f, 1450f, 700f, 150f));
        ui.Box(pill.transform, "Icon", ui.Sprites.Icon("calendar"), Gold, Corner(40f, 35f, 80f, 80f));
        // Caption and time share the pill, one aligned to its top and the other to its bottom, and
        // both start 100 from the left because of the icon there.
        var caption = ui.Label(pill.transform, "Label", UiText.Of("month_ends_in"), CaptionSize, Soft, TextAnchor.UpperCenter);
        caption.rectTransform.Stretch(100f, 0f, 20f, 18f);
        var time = ui.Label(pill.transform, "Time", "", HeadingSize, Ink, TextAnchor.LowerCenter);
        time.rectTransform.Stretch(100f, 16f, 20f, 0f);
        // The time text is created empty and handed to this component; without the assignment it
        // would have no text to write to.
        var remaining = pill.gameObject.AddComponent<RemainingTime>();
        remaining.RemainDateTimeText = time;
    }

    /// <summary>
    /// Placed by its centre, unlike the boxes placed by their corner: 560 by 180 around (540, 1730)
    /// covers x 260 to 820 and y 1640 to 1820, 40 below the time pill. DailyMode keeps the button
    /// as well as receiving its presses.
    /// </summary>
    private static void BuildPlayButton(Transform parent, UiKit ui, DailyMode daily) =>
        daily.playButton = ui.Button(parent, "Play", ButtonFace.Green, UiText.Of("play"), Centre(540f, 1730f, 560f, 180f), daily.OnPlayPressed, "play");

    /// <summary>
    /// Adds a single copy of the text shifted 4 straight down, so the colour shows along the lower
    /// edges of the letters and not all round them.
    /// </summary>
    private static void Outlined(Text label, Color color)
    {
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = color;
        shadow.effectDistance = new Vector2(0f, -4f);
    }

    /// <summary>
    /// The card ends at 370 + 1040 = 1410 and its shadow at 1446, only 4 above the time pill at
    /// 1450. Making the card taller or lower means moving the pill and the play button too.
    /// </summary>
    private const float CardTop = 370f;
    private const float CardWidth = 980f;
    private const float CardHeight = 1040f;
    private const float CellSize = 122f;
    private const float CellGap = 10f;
    private const float GridTop = 250f;

    /// <summary>The weekday captions' tags, Monday first.</summary>
    public static readonly IReadOnlyList<string> WeekdayTags =
        ["weekday_mo", "weekday_tu", "weekday_we", "weekday_th", "weekday_fr", "weekday_sa", "weekday_su"];

    private static RealTimeCalendar BuildCalendarCard(Transform parent, UiKit ui, DailyMode daily)
    {
        var left = (Width - CardWidth) / 2f;
        // The shadow starts 16 further left and 4 higher than the card and is 32 wider and 40
        // taller, so most of it shows below.
        ui.Box(parent, "CardShadow", ui.Sprites.ShadowPanel, ShadowTint, Corner(left - 16f, CardTop - 4f, CardWidth + 32f, CardHeight + 40f));
        var card = ui.Box(parent, "Calendar", ui.Sprites.Panel, Color.white, Corner(left, CardTop, CardWidth, CardHeight));
        var calendar = card.gameObject.AddComponent<RealTimeCalendar>();
        calendar.cellOpenColor = CellOpen;
        calendar.cellLockedColor = CellLocked;
        calendar.cellTodayColor = CellToday;
        calendar.cellOutsideColor = Color.clear;

        var heading = ui.Area(card.transform, "Heading", Corner(160f, 40f, CardWidth - 320f, 110f));
        calendar.txtMonthAndYear = ui.Label(heading, "Label", "", TitleSize, CardInk);
        calendar.btnPrevMonth = MonthButton(card.transform, ui, "Previous", "arrow_left", 40f, () => calendar.SwitchMonth(false));
        calendar.btnNextMonth = MonthButton(card.transform, ui, "Next", "arrow_right", CardWidth - 150f, () => calendar.SwitchMonth(true));

        // The margin left over by seven cells and six gaps, halved: (980 - 914) / 2 = 33. Column c
        // starts at 33 + c * 132, so the last one runs from 825 to 947, again 33 from the edge.
        var gridLeft = (CardWidth - (7 * CellSize + 6 * CellGap)) / 2f;
        for (var c = 0; c < WeekdayTags.Count; c++)
        {
            var holder = ui.Area(card.transform, "Weekday " + (c + 1), Corner(gridLeft + c * (CellSize + CellGap), 175f, CellSize, 60f));
            // Indexes 5 and 6 are Saturday and Sunday, as the tags begin with Monday; reordering
            // the tags would colour the wrong days.
            ui.Label(holder, "Label", UiText.Of(WeekdayTags[c]), 36, c >= 5 ? CellToday : CardMuted);
        }

        var weeks = new Transform[CalendarMonth.WeekCount];
        for (var r = 0; r < weeks.Length; r++)
        {
            var row = ui.Box(card.transform, $"Week {r + 1}", null, Color.clear, Corner(gridLeft, GridTop + r * (CellSize + CellGap), 7 * CellSize + 6 * CellGap, CellSize));
            // Index r is the r-th row from the top, and a row's direct children are its day cells
            // from left to right. Adding another child to a row or changing this order would break
            // the match between position and day.
            weeks[r] = row.transform;
            for (var c = 0; c < CalendarMonth.DaysPerWeek; c++) DayCell(row.transform, ui, c, daily);
        }
        calendar.tfmWeeks = weeks;

        var frame = ui.Box(card.transform, "Chosen", ui.Sprites.Sliced("panel_outline"), Gold, Corner(0f, 0f, CellSize + 16f, CellSize + 16f));
        // With the pivot in the middle, a position given to the frame is that of its centre, so it
        // surrounds a cell evenly, 8 on each side. It stays hidden until a day is chosen.
        frame.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        frame.gameObject.SetActive(false);
        daily.selectionFrame = frame.gameObject;
        return calendar;
    }

    /// <summary>
    /// Makes one day cell with an empty number and a hidden "Finished" marker. The cell knows its
    /// column but no date; a press passes the cell's object to DailyMode.
    /// </summary>
    private static void DayCell(Transform row, UiKit ui, int column, DailyMode daily)
    {
        var face = ui.Box(row, $"Day {column + 1}", ui.Sprites.Get("calendar_cell"), CellOpen, Corner(column * (CellSize + CellGap), 0f, CellSize, CellSize));
        var button = ui.Clickable(face, () => daily.OnDatePressed(face.gameObject));
        // The calendar paints locked days itself; the button only darkens while pressed.
        var tints = button.colors;
        tints.disabledColor = Color.white;
        button.colors = tints;
        ui.Label(face.transform, "Label", "", 50, Color.white, TextAnchor.MiddleCenter);
        var marker = ui.BoxOn(face.transform, "Finished", ui.Sprites.Get("calendar_marker"), MarkerGreen, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CellSize, CellSize));
        // The badge's centre lies 14 in from the marker's top-right corner, and as a child of the
        // marker it appears and vanishes with it, as does the check.
        var badge = ui.BoxOn(marker.transform, "Badge", ui.Sprites.Get("circle"), MarkerGreen, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(46f, 46f));
        ui.BoxOn(badge.transform, "Check", ui.Sprites.Icon("check"), Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34f, 34f));
        marker.gameObject.SetActive(false);
    }

    /// <summary>
    /// Takes the button's left edge and turns it into a centre: x = 40 gives 95 and x = 830 gives
    /// 885. The centre height of 95 is that of the heading, which runs from 40 to 150.
    /// </summary>
    private static Button MonthButton(Transform card, UiKit ui, string name, string icon, float x, Action onClick) =>
        ui.RoundButton(card, name, RoundFace.Purple, icon, Centre(x + 55f, 95f, 110f), onClick);
}
