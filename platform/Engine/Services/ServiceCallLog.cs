namespace Orvo.Engine;

/// <summary>The calls of every recording service in the order they arrived, across services; only the latest <see cref="Capacity"/> are kept.</summary>
public sealed class ServiceCallLog
{
    /// <summary>How many calls are kept; a long headless run records sounds and haptics for ever, so older ones are let go.</summary>
    public const int Capacity = 10_000;

    private readonly List<RecordedCall> _calls = new();

    /// <summary>False when nobody reads the calls (the executable, benchmarks): the services then keep nothing.</summary>
    public bool IsRecording { get; init; } = true;

    /// <summary>The kept calls, oldest first.</summary>
    public IReadOnlyList<RecordedCall> Calls => _calls;

    /// <summary>Each call as "Service.Operation(args)", in order.</summary>
    public IReadOnlyList<string> Lines => _calls.Select(c => c.ToString()).ToArray();

    /// <summary>The calls made to one service, in order.</summary>
    public IReadOnlyList<RecordedCall> Of(string service) => _calls.Where(c => c.Service == service).ToArray();

    /// <summary>Appends a call.</summary>
    public void Record(string service, string operation, params object?[] arguments)
    {
        if (_calls.Count == Capacity) _calls.RemoveRange(0, Capacity / 2);
        _calls.Add(new RecordedCall(service, operation, arguments));
    }

    public void Clear() => _calls.Clear();
}
