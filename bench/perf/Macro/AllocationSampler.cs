using System.Diagnostics.Tracing;

namespace Velmora.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB allocated) by type, so a run that allocates
/// per frame shows what it allocates. Samples arrive late on another thread, so each is matched by its time stamp
/// against the spans in which <see cref="Recording"/> was on.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, (int Samples, long Bytes)> _byType = new();
    private readonly List<(DateTime Start, DateTime End)> _spans = new();
    private DateTime? _openedAt;

    /// <summary>Whether allocations made now are counted.</summary>
    public bool Recording
    {
        get => _openedAt is not null;
        set
        {
            lock (_spans)
            {
                if (value) _openedAt ??= DateTime.UtcNow;
                else if (_openedAt is { } start) { _spans.Add((start, DateTime.UtcNow)); _openedAt = null; }
            }
        }
    }

    /// <summary>Forgets the samples counted so far (after they have arrived), for a new measurement.</summary>
    public void Clear()
    {
        Thread.Sleep(TimeSpan.FromSeconds(2));
        lock (_byType) _byType.Clear();
        lock (_spans) _spans.Clear();
    }

    /// <summary>Sampled types, most bytes first; waits a moment for samples still on their way.</summary>
    public IEnumerable<(string Type, int Samples, long Bytes)> Types()
    {
        Thread.Sleep(TimeSpan.FromSeconds(2));
        lock (_byType) return _byType.Select(p => (p.Key, p.Value.Samples, p.Value.Bytes)).OrderByDescending(t => t.Bytes).ToList();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload is null || !InSpan(e.TimeStamp.ToUniversalTime())) return;
        var type = e.PayloadNames?.IndexOf("TypeName") is int t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        var amount = e.PayloadNames?.IndexOf("AllocationAmount64") is int a and >= 0 ? Convert.ToInt64(e.Payload[a]) : 0L;
        lock (_byType)
        {
            _byType.TryGetValue(type, out var seen);
            _byType[type] = (seen.Samples + 1, seen.Bytes + amount);
        }
    }

    private bool InSpan(DateTime at)
    {
        lock (_spans)
        {
            if (_openedAt is { } open && at >= open) return true;
            foreach (var (start, end) in _spans) if (at >= start && at <= end) return true;
            return false;
        }
    }
}
