/*
 * Pairs label paths with text tags for the daily screen and lists the weekday tags, whose position
 * is the day: index 0 is Monday, 6 Sunday.
 */
namespace Project.Game;

public static partial class ScreenLabelTags
{
    public static readonly IReadOnlyList<LabelTag> Daily =
    [
        ("DailyMode/Title/Label", "daily_challenge"),
        ("DailyMode/TimeLeft/Label", "month_ends_in"),
        ("DailyMode/Play/Label", "play"),
    ];

    /// <summary>The weekday captions of the calendar, Monday first.</summary>
    public static readonly IReadOnlyList<string> Weekdays =
        ["weekday_mo", "weekday_tu", "weekday_we", "weekday_th", "weekday_fr", "weekday_sa", "weekday_su"];
}
