/*
 * Forwards progression, design and attribution events from the round to the analytics services,
 * keeping no record of them. Only progression events are checked first, and only attribution needs
 * the context to find its service.
 */
using BlockPuzzle.Game.Platform.Analytics;

/// <summary>The round's events sent to the analytics and attribution services.</summary>
public sealed class AnalyticsGameEvents : IGameEvents
{
    private readonly EngineContext context;

    public AnalyticsGameEvents(EngineContext context) => this.context = context;

    /// <summary>"start", "complete" or "fail" (any letter case) with the progression's name.</summary>
    public void Progression(string status, string name)
    {
        var parsed = status.ToLowerInvariant() switch
        {
            "start" => ProgressionStatus.Start,
            "complete" => ProgressionStatus.Complete,
            "fail" => ProgressionStatus.Fail,
            _ => ProgressionStatus.Undefined,
        };
        // An unknown status, such as "paused", is logged and dropped, so no undefined progression
        // reaches the service.
        if (parsed == ProgressionStatus.Undefined)
        {
            context.Log.Warning($"Unknown progression status '{status}'.");
            return;
        }
        AnalyticsEvents.ProgressionEvent(parsed, name);
    }

    public void Design(string name, IReadOnlyList<KeyValuePair<string, object>>? fields = null)
    {
        // Only null picks the call without fields; an empty list still goes through the one that
        // takes them.
        if (fields is null) AnalyticsEvents.DesignEvent(name);
        else AnalyticsEvents.DesignEvent(name, fields);
    }

    public void Attribution(string name) => AnalyticsServices.Attribution(context).TrackEvent(name);
}
