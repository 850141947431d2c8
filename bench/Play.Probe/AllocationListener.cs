/*
 * Enabled at verbose level, the runtime's GC events include allocation ticks, which are tallied
 * here by type name while On is set. Events can arrive on whichever thread allocates, so the tally
 * and Report share a lock on the dictionary.
 */
using System.Diagnostics.Tracing;

namespace Desktop;

/// <summary>Counts the runtime's allocation samples (about one per 100 KB) by type once switched on: it names what allocates in steady frames.</summary>
internal sealed class AllocationListener : EventListener
{
    private readonly Dictionary<string, int> counts = new();

    public bool On { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The prefix match accepts versioned event names such as GCAllocationTick_V4.
        if (!On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        // The type's position is looked up by name, and a missing or null one is counted under
        // "?".
        var index = e.PayloadNames!.IndexOf("TypeName");
        var name = index >= 0 ? e.Payload[index]?.ToString() ?? "?" : "?";
        lock (counts) counts[name] = counts.GetValueOrDefault(name) + 1;
    }

    public string Report()
    {
        lock (counts) return string.Join("  ", counts.OrderByDescending(p => p.Value).Take(15).Select(p => $"{p.Key}:{p.Value}"));
    }
}
