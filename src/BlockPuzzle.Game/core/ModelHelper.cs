namespace Helper;

/// <summary>Month abbreviations as the profile's score record names its months.</summary>
public class ModelHelper : ScriptComponent
{
    private static readonly string[] Months = ["jan", "feb", "mar", "apr", "may", "jun", "jul", "aug", "sep", "oct", "nov", "dec"];

    /// <exception cref="ArgumentOutOfRangeException">The month is not 1 to 12.</exception>
    public static string ConvertMonthToString(int month)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(month, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(month, 12);
        return Months[month - 1];
    }
}
