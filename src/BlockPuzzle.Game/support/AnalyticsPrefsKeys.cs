/// <summary>The key of the analytics module's own remembered value.</summary>
public static class AnalyticsPrefsKeys
{
    public static readonly string IS_FIRST_OPEN = "IS_FIRST_OPEN";
}
