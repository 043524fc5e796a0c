namespace Orvo.Engine;

/// <summary>A share sheet that shows nothing: it records each request and holds its callback until <see cref="Respond"/>.</summary>
public sealed class RecordingShareSheet(ServiceCallLog log) : IShareSheet
{
    public const string ServiceName = "ShareSheet";
    private readonly Queue<Action<ShareResult>> _pending = new();
    private readonly List<ShareRequest> _requests = new();

    /// <summary>Every request shared so far.</summary>
    public IReadOnlyList<ShareRequest> Requests => _requests;

    /// <summary>Requests still waiting for their outcome.</summary>
    public int PendingCount => _pending.Count;

    public void Share(ShareRequest request, Action<ShareResult> onResult)
    {
        _requests.Add(request);
        _pending.Enqueue(onResult);
        log.Record(ServiceName, nameof(Share), request.Files.ToArray(), request.Subject, request.Text, request.Url);
    }

    /// <summary>Delivers an outcome to the oldest waiting request; false when none waits.</summary>
    public bool Respond(ShareResult result)
    {
        if (!_pending.TryDequeue(out var callback)) return false;
        callback(result);
        return true;
    }
}
