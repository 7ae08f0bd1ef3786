using System.Diagnostics.Tracing;

namespace WordWheel.Bench;

/// <summary>
/// Samples the runtime's allocation ticks (one per ~100 KB) and counts them by type, to show where
/// steady frames allocate. Run a scenario long enough for a few hundred ticks.
/// </summary>
public sealed class AllocationTypes : EventListener
{
    readonly Dictionary<string, int> counts = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The GC keyword at verbose level carries AllocationTick.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        int i = e.PayloadNames.IndexOf("TypeName");
        var type = i >= 0 ? e.Payload?[i] as string ?? "?" : "?";
        lock (counts) counts[type] = counts.GetValueOrDefault(type) + 1;
    }

    public void Print(string title)
    {
        Console.WriteLine(title);
        lock (counts)
            foreach (var (type, n) in counts.OrderByDescending(p => p.Value).Take(15)) Console.WriteLine($"  {n,5}  {type}");
        lock (counts) counts.Clear();
    }
}
