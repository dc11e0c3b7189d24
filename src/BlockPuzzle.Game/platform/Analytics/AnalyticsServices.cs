/*
 * Looks up each service in the context's instances and, when none is there, makes the local one
 * and stores it, so later calls share it. Call Use before the first lookup, since a caller may
 * hold on to the service it was given.
 */
namespace BlockPuzzle.Game.Platform.Analytics;

/// <summary>The analytics and attribution services of a running game: the local ones unless a test put its own.</summary>
public static class AnalyticsServices
{
    public static IAnalyticsSdk Analytics(EngineContext context)
    {
        if (context.Instances.Get<IAnalyticsSdk>() is { } sdk) return sdk;
        var local = LocalAnalyticsSdk.ForDesktop(context);
        // Stored under the interface, the type the lookup above asks for.
        context.Instances.Set<IAnalyticsSdk>(local);
        return local;
    }

    public static IAttributionSdk Attribution(EngineContext context)
    {
        if (context.Instances.Get<IAttributionSdk>() is { } sdk) return sdk;
        var local = new LocalAttributionSdk(EventLogFile.InDataFolder(context));
        context.Instances.Set<IAttributionSdk>(local);
        return local;
    }

    public static void Use(EngineContext context, IAnalyticsSdk analytics, IAttributionSdk attribution)
    {
        context.Instances.Set(analytics);
        context.Instances.Set(attribution);
    }
}
