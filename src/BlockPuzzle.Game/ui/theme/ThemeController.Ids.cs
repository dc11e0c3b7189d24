namespace Theme;

public partial class ThemeController
{
    /// <summary>The id of a month's name: 1 to 12 give T2 to T13, anything else T2.</summary>
    public static ThemeElementId GetMonthByLanguage(int month) =>
        month is >= 1 and <= 12 ? (ThemeElementId)(month + 1) : ThemeElementId.T2;

    /// <summary>A month's entry; June is T78, not T70.</summary>
    public static ThemeElementId GetMonthBestScore(int month) => month switch
    {
        >= 1 and <= 5 => (ThemeElementId)(64 + month),
        6 => ThemeElementId.T78,
        >= 7 and <= 12 => (ThemeElementId)(63 + month),
        _ => ThemeElementId.T65,
    };

    /// <summary>The tutorial guide text of an index: 0 to 5 give T108 to T113, anything else T65.</summary>
    public static ThemeElementId GetGuideText(int index) =>
        index is >= 0 and <= 5 ? (ThemeElementId)(108 + index) : ThemeElementId.T65;
}
