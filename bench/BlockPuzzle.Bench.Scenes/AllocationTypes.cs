using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace BlockPuzzle.Bench.Scenes;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB) by type, to see what a steady frame
/// still allocates when it should allocate nothing.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private const int GcKeyword = 0x1;
    public ConcurrentDictionary<string, int> Samples { get; } = new();
    public bool Listening { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Listening || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null) return;
        var at = e.PayloadNames.IndexOf("TypeName");
        if (at >= 0 && e.Payload?[at] is string type) Samples.AddOrUpdate(type, 1, (_, n) => n + 1);
    }

    public string Report() => string.Join(", ", Samples.OrderByDescending(p => p.Value).Take(6).Select(p => $"{p.Key} x{p.Value}"));
}
