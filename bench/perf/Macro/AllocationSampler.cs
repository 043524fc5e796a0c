using System.Diagnostics.Tracing;

namespace Velmora.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB allocated) by type, so a run that allocates
/// per frame shows what it allocates. Only samples taken while <see cref="Recording"/> is on are counted.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, (int Samples, long Bytes)> _byType = new();

    /// <summary>Whether samples are counted now.</summary>
    public bool Recording { get; set; }

    /// <summary>Sampled types, most sampled first.</summary>
    public IEnumerable<(string Type, int Samples, long Bytes)> Types()
    {
        lock (_byType) return _byType.Select(p => (p.Key, p.Value.Samples, p.Value.Bytes)).OrderByDescending(t => t.Bytes).ToList();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Recording || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload is null) return;
        var type = e.PayloadNames?.IndexOf("TypeName") is int t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        var amount = e.PayloadNames?.IndexOf("AllocationAmount64") is int a and >= 0 ? Convert.ToInt64(e.Payload[a]) : 0L;
        lock (_byType)
        {
            _byType.TryGetValue(type, out var seen);
            _byType[type] = (seen.Samples + 1, seen.Bytes + amount);
        }
    }
}
