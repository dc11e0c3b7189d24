namespace Orv.Analytic;

/// <summary>The analytics module's version.</summary>
public static class AnalyticsModuleInfo
{
    public const string Version = "1.1.0";
}
