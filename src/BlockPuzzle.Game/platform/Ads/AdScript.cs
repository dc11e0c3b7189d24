namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>
/// The outcomes the stand-in plays, per ad unit and in order; a unit with nothing queued gets the
/// default outcome.
/// </summary>
public sealed class AdScript
{
    private readonly Dictionary<string, Queue<AdLoadOutcome>> loads = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Queue<AdShowOutcome>> shows = new(StringComparer.Ordinal);

    public AdLoadOutcome DefaultLoad { get; set; } = AdLoadOutcome.Success();

    /// <summary>Null leaves the ending to the player (the house advert on screen).</summary>
    public AdShowOutcome? DefaultShow { get; set; }

    public AdScript QueueLoads(string adUnitId, params AdLoadOutcome[] outcomes)
    {
        Queue(loads, adUnitId, outcomes);
        return this;
    }

    public AdScript QueueShows(string adUnitId, params AdShowOutcome[] outcomes)
    {
        Queue(shows, adUnitId, outcomes);
        return this;
    }

    public AdLoadOutcome NextLoad(string adUnitId) =>
        loads.TryGetValue(adUnitId, out var queue) && queue.Count > 0 ? queue.Dequeue() : DefaultLoad;

    public AdShowOutcome? NextShow(string adUnitId) =>
        shows.TryGetValue(adUnitId, out var queue) && queue.Count > 0 ? queue.Dequeue() : DefaultShow;

    private static void Queue<T>(Dictionary<string, Queue<T>> table, string adUnitId, T[] outcomes)
    {
        if (!table.TryGetValue(adUnitId, out var queue)) table[adUnitId] = queue = new Queue<T>();
        foreach (var outcome in outcomes) queue.Enqueue(outcome);
    }
}
