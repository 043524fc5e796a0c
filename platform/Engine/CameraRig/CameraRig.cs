namespace Orvo.Engine;

/// <summary>Virtual cameras and the brains that move real cameras to the live one, updated late in every frame.</summary>
public sealed class CameraRig
{
    private readonly EngineHost _host;
    private readonly List<RigCamera> _cameras = new();
    private readonly List<RigBrain> _brains = new();
    private readonly List<RigBrain> _updating = new();
    private int _activationCount;

    internal CameraRig(EngineHost host) => _host = host;

    /// <summary>The candidate cameras: enabled and on active scene objects, in activation order.</summary>
    public IReadOnlyList<RigCamera> Cameras => _cameras;

    /// <summary>The candidate with the highest priority; among equals the most recently activated. Null when there is none.</summary>
    public RigCamera? BestCandidate
    {
        get
        {
            RigCamera? best = null;
            foreach (var camera in _cameras)
                if (best is null || camera.Priority > best.Priority || (camera.Priority == best.Priority && camera.ActivationOrder > best.ActivationOrder))
                    best = camera;
            return best;
        }
    }

    internal void Add(RigCamera camera)
    {
        camera.ActivationOrder = ++_activationCount;
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Remove(RigCamera camera) => _cameras.Remove(camera);

    internal void Add(RigBrain brain) { if (!_brains.Contains(brain)) _brains.Add(brain); }

    internal void Remove(RigBrain brain) => _brains.Remove(brain);

    /// <summary>Moves every enabled brain's camera (late in the frame, after the late-frame hooks).</summary>
    internal void LateUpdate()
    {
        if (_brains.Count == 0) return;
        var best = BestCandidate;
        var delta = _host.Time.DeltaTime;
        // Notification listeners may enable or disable brains, so walk a reused copy.
        _updating.Clear();
        _updating.AddRange(_brains);
        foreach (var brain in _updating)
        {
            try { brain.UpdateRig(best, delta); }
            catch (Exception ex) { _host.Log.Exception(ex, brain); }
        }
    }
}
