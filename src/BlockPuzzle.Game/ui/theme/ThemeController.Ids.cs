namespace Theme;

public partial class ThemeController
{
    /// <summary>The id of a month's name: 1 to 12 give T2 to T13, anything else T2.</summary>
    public static ThemeReferenceId GetMonthByLanguage(int month) =>
        month is >= 1 and <= 12 ? (ThemeReferenceId)(month + 1) : ThemeReferenceId.T2;

    /// <summary>A month's entry; June is T78, not T70.</summary>
    public static ThemeReferenceId GetMonthBestScore(int month) => month switch
    {
        >= 1 and <= 5 => (ThemeReferenceId)(64 + month),
        6 => ThemeReferenceId.T78,
        >= 7 and <= 12 => (ThemeReferenceId)(63 + month),
        _ => ThemeReferenceId.T65,
    };

    /// <summary>The tutorial guide text of an index: 0 to 5 give T108 to T113, anything else T65.</summary>
    public static ThemeReferenceId GetGuideText(int index) =>
        index is >= 0 and <= 5 ? (ThemeReferenceId)(108 + index) : ThemeReferenceId.T65;
}
