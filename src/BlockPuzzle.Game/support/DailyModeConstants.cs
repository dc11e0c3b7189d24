/// <summary>The day picked in the daily calendar, kept between the screens that pick, start and finish it.</summary>
public static class DailyModeConstants
{
    /// <summary>Level id of the picked day; -1 when none is picked.</summary>
    public static int selectedDailyLevelId { get => Picked.selectedDailyLevelId; set => Picked.selectedDailyLevelId = value; }

    /// <summary>Position of the picked day in the stored daily data list.</summary>
    public static int selectedDailyIndex { get => Picked.selectedDailyIndex; set => Picked.selectedDailyIndex = value; }

    private static Pick Picked => ContextState.Of<Pick>();

    private sealed class Pick
    {
        public int selectedDailyLevelId = -1;
        public int selectedDailyIndex;
    }
}
