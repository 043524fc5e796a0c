using Orvo.Engine;

namespace Orvo.Framework.UI.ResourceCollecting;

/// <summary>
/// Moves the fliers started under one parent, one step a frame on unscaled time, and lands those that arrived. Kept
/// apart from the fliers because a flier waits its start delay inactive, when it gets no frames of its own.
/// </summary>
internal sealed class FlierFlights : Behaviour
{
    private const string SharedHostName = "Flier_Flights";
    private static FlierFlights? s_Shared;

    private readonly List<FlyingResource> _flying = new(16);

    /// <summary>The flights of the flier's parent, made there when missing; a flier without a parent flies on a shared host.</summary>
    public static FlierFlights For(FlyingResource flier)
    {
        if (flier.Transform.Parent is { } parent) return parent.SceneObject.GetComponent<FlierFlights>() ?? parent.SceneObject.AddComponent<FlierFlights>();
        if (s_Shared.IsAbsent())
        {
            var host = new SceneObject(SharedHostName);
            DontDestroyOnLoad(host);
            s_Shared = host.AddComponent<FlierFlights>();
        }
        return s_Shared!;
    }

    public void Add(FlyingResource flier)
    {
        if (!_flying.Contains(flier)) _flying.Add(flier);
    }

    // In start order; a flier destroyed on the way (a scene change) drops out without reporting.
    protected override void OnFrame()
    {
        var dt = EngineHost.Current.Time.UnscaledDeltaTime;
        for (var i = 0; i < _flying.Count;)
        {
            var flier = _flying[i];
            if (flier.IsAbsent()) { _flying.RemoveAt(i); continue; }
            if (flier.Step(dt)) { i++; continue; }
            _flying.RemoveAt(i);
            flier.Arrive();
        }
    }
}
