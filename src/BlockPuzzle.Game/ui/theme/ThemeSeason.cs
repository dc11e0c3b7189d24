namespace Theme;

/// <summary>
/// Which kind of theme a run shows, from the day it starts on: Halloween in the last fortnight of
/// October, Christmas through Boxing Day, the new year until Epiphany, the everyday theme otherwise.
/// It is picked once when the theme controller is made and holds for the whole run.
/// </summary>
public static class ThemeSeason
{
    /// <summary>First day of each season (month, day), in calendar order; a season runs until the next one starts.</summary>
    private static readonly (int month, int day, ThemeType kind)[] Starts =
    [
        (1, 7, ThemeType.THIRTYFOUR),
        (10, 18, ThemeType.HALLOWEEN),
        (11, 1, ThemeType.THIRTYFOUR),
        (12, 1, ThemeType.NOEL),
        (12, 27, ThemeType.NEWYEAR),
    ];

    /// <summary>The kind of theme of the calendar day of <paramref name="localDate"/>.</summary>
    public static ThemeType Of(DateTime localDate)
    {
        // Before the first start of the year the new-year season carried over from December holds.
        var kind = Starts[^1].kind;
        foreach (var (month, day, season) in Starts)
        {
            if (localDate.Month < month || (localDate.Month == month && localDate.Day < day)) break;
            kind = season;
        }
        return kind;
    }
}
