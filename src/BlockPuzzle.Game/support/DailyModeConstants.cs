/// <summary>The day picked in the daily calendar, kept between the screens that pick, start and finish it.</summary>
public static class DailyModeConstants
{
    /// <summary>Level id of the picked day; -1 when none is picked.</summary>
    public static int selectedDailyLevelId = -1;

    /// <summary>Position of the picked day in the stored daily data list.</summary>
    public static int selectedDailyIndex;
}
