/*
 * Builds the month card of the daily screen out of DailySprites pictures and wires it to its
 * RealTimeCalendar and to DailyMode. BuildCalendarCard makes the shadow, the card, the heading
 * with its month buttons, the weekday captions and the week rows, which DayCell fills. The cells
 * start without day numbers; the calendar receives the rows, the heading text and the cell colours
 * to work with. Presses on a day go to DailyMode, presses on the month buttons to the calendar.
 */
using Project.Game;
using static BlockPuzzle.Game.Scenes.MainSceneWidgets;

namespace BlockPuzzle.Game.Scenes;

public static partial class DailyModeSceneBuilder
{
    /// <summary>
    /// Card measures in reference pixels; the tops and offsets inside the card count from its own
    /// top-left corner, not from the screen's.
    /// </summary>
    private const float CardTop = 370f;
    private const float CardWidth = 980f;
    private const float CardHeight = 1040f;
    private const float CellSize = 122f;
    private const float CellGap = 10f;
    private const float GridTop = 250f;

    private static readonly string[] WeekdayCaptions = ["Mo", "Tu", "We", "Th", "Fr", "Sa", "Su"];

    private static readonly Color CellOpen = Color.FromBytes(98, 112, 236);
    private static readonly Color CellLocked = Color.FromBytes(228, 230, 244);
    private static readonly Color CellToday = Color.FromBytes(255, 158, 64);
    private static readonly Color MarkerGreen = Color.FromBytes(84, 214, 120);
    private static readonly Color SelectionGold = Color.FromBytes(255, 208, 84);

    private static RealTimeCalendar BuildCalendarCard(Transform parent, DailySprites sprites, DailyMode daily)
    {
        // Centres the card on the 1080 wide screen: (1080 - 980) / 2 = 50. The shadow is made
        // first, so it lies behind, and reaches 16 past the card on both sides, 4 above it and 36
        // below.
        var left = (1080f - CardWidth) / 2f;
        PictureAt(parent, "CardShadow", sprites.ShadowPanel, ShadowTint, left - 16f, CardTop - 4f, CardWidth + 32f, CardHeight + 40f);
        var card = PictureAt(parent, "Calendar", sprites.PanelRaised, Color.white, left, CardTop, CardWidth, CardHeight);
        var calendar = card.gameObject.AddComponent<RealTimeCalendar>();
        calendar.cellOpenColor = CellOpen;
        calendar.cellLockedColor = CellLocked;
        calendar.cellTodayColor = CellToday;
        calendar.cellOutsideColor = Color.clear;

        var heading = PictureAt(card.transform, "Heading", null, Color.clear, 160f, 40f, CardWidth - 320f, 110f);
        calendar.txtMonthAndYear = Label(heading.transform, "Label", "", 62, CardInk, TextAnchor.MiddleCenter);
        calendar.btnPrevMonth = MonthButton(card.transform, sprites, "Previous", sprites.IconLeft, 40f, () => calendar.SwitchMonth(false));
        // Mirrors the Previous button: 980 - 150 = 830, and with a width of 110 it ends at 940, 40
        // short of the card's right edge. The heading between them spans 160 to 820.
        calendar.btnNextMonth = MonthButton(card.transform, sprites, "Next", sprites.IconRight, CardWidth - 150f, () => calendar.SwitchMonth(true));

        // Seven cells and six gaps take 7 * 122 + 6 * 10 = 914, which leaves 33 on either side of
        // the card. Captions and rows both start here, so a caption stands over its column.
        var gridLeft = (CardWidth - (7 * CellSize + 6 * CellGap)) / 2f;
        for (var c = 0; c < WeekdayCaptions.Length; c++)
        {
            var holder = PictureAt(card.transform, WeekdayCaptions[c], null, Color.clear, gridLeft + c * (CellSize + CellGap), 175f, CellSize, 60f);
            // Columns 5 and 6, the weekend, take the orange of today's cell. The tag is picked by
            // the same index as the caption, so both lists must keep the same order, Monday first.
            LocalizedLabels.Tag(Label(holder.transform, "Label", WeekdayCaptions[c], 36, c >= 5 ? CellToday : CardMuted, TextAnchor.MiddleCenter), ScreenLabelTags.Weekdays[c]);
        }

        var weeks = new Transform[CalendarMonth.WeekCount];
        for (var r = 0; r < weeks.Length; r++)
        {
            // Rows step by 132, so a sixth one runs from 910 to 1032 and just fits the card's
            // height of 1040. The row is an invisible holder whose direct children are its day
            // cells, in column order.
            var row = PictureAt(card.transform, $"Week {r + 1}", null, Color.clear, gridLeft, GridTop + r * (CellSize + CellGap), 7 * CellSize + 6 * CellGap, CellSize);
            weeks[r] = row.transform;
            for (var c = 0; c < CalendarMonth.DaysPerWeek; c++) DayCell(row.transform, sprites, c, daily);
        }
        calendar.tfmWeeks = weeks;

        // The frame is 16 larger than a cell, 8 on each side. With its pivot in the middle it can
        // be put on a cell's centre without correcting for the difference in size. It is made
        // after the rows so that it draws over them.
        var frame = PictureAt(card.transform, "Chosen", sprites.Outline, SelectionGold, 0f, 0f, CellSize + 16f, CellSize + 16f);
        frame.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        frame.gameObject.SetActive(false);
        daily.selectionFrame = frame.gameObject;
        return calendar;
    }

    private static void DayCell(Transform row, DailySprites sprites, int column, DailyMode daily)
    {
        var face = PictureAt(row, $"Day {column + 1}", sprites.Cell, CellOpen, column * (CellSize + CellGap), 0f, CellSize, CellSize);
        // The press handler captures this cell's own object, which is how DailyMode learns which
        // cell was pressed; no date is stored here.
        var button = ButtonOn(face, () => daily.OnDatePressed(face.gameObject));
        // The calendar paints locked days itself; the button only darkens while pressed.
        var tints = button.colors;
        tints.disabledColor = Color.white;
        button.colors = tints;
        Label(face.transform, "Label", "", 50, Color.white, TextAnchor.MiddleCenter);
        var marker = PictureCentred(face.transform, "Finished", sprites.Marker, MarkerGreen, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CellSize, CellSize));
        // Hung on the marker's top-right corner with its centre 14 inside, so a badge of 46 sticks
        // out 9 past both edges. Badge and check are children of the marker, so hiding or showing
        // the marker takes them along.
        var badge = PictureCentred(marker.transform, "Badge", sprites.Circle, MarkerGreen, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(46f, 46f));
        PictureCentred(badge.transform, "Check", sprites.IconCheck, Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34f, 34f));
        marker.gameObject.SetActive(false);
    }

    private static Button MonthButton(Transform card, DailySprites sprites, string name, Sprite? icon, float x, Action onClick)
    {
        var face = PictureAt(card, name, sprites.CirclePurple, Color.white, x, 40f, 110f, 110f);
        PictureCentred(face.transform, "Icon", icon, Color.white, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(64f, 64f));
        return ButtonOn(face, onClick);
    }
}
