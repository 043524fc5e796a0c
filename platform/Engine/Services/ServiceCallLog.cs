namespace Orvo.Engine;

/// <summary>The calls of every recording service in the order they arrived, across services.</summary>
public sealed class ServiceCallLog
{
    private readonly List<RecordedCall> _calls = new();

    /// <summary>Every call, oldest first.</summary>
    public IReadOnlyList<RecordedCall> Calls => _calls;

    /// <summary>Each call as "Service.Operation(args)", in order.</summary>
    public IReadOnlyList<string> Lines => _calls.Select(c => c.ToString()).ToArray();

    /// <summary>The calls made to one service, in order.</summary>
    public IReadOnlyList<RecordedCall> Of(string service) => _calls.Where(c => c.Service == service).ToArray();

    /// <summary>Appends a call.</summary>
    public void Record(string service, string operation, params object?[] arguments) => _calls.Add(new RecordedCall(service, operation, arguments));

    public void Clear() => _calls.Clear();
}
