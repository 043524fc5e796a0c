using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.ComponentAssetLinking.Builtins;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.UI.ResourceCollecting;

namespace Orvo.Framework.Tests.Collecting;

/// <summary>
/// A collector with one row (coins, unit 10, a flier popping in for 0.5 s and flying for 1 s to a meter at (0, 400, 0)),
/// an overlay canvas, and a scene change so the collector has its container.
/// </summary>
public sealed class CollectScene : IDisposable
{
    public CollectScene(float maxFlyDelay = 2f, Action? addCanvases = null, int flierPoolSize = 0)
    {
        Coins = Asset.Create<IntResource>();
        Gems = Asset.Create<IntResource>();
        var meterLink = Asset.Create<TransformAssetLink>();
        var meter = new SceneObject("meter").Transform;
        meter.Position = new Vector3(0, 400, 0);
        meterLink.Link(meter);
        FlierTemplate = new SceneObject("coin flier").AddComponent<FlyingResource>();
        FlierTemplate.SceneObject.SetActive(false);
        var containerTemplate = new SceneObject("fliers").AddComponent<RectTransform>();
        Collector = Asset.Create<ResourceCollector>();
        Collector.m_FlyingResources = [new ResourceFlyInfo { m_Resource = Coins, m_Flier = FlierTemplate, m_CollectUnit = 10, m_Meter = meterLink }];
        Collector.m_FliersParentTemplate = containerTemplate;
        Collector.m_MaxFlyDelay = maxFlyDelay;
        Collector.m_FlierPoolSize = flierPoolSize;
        if (addCanvases is null) Canvas = AddCanvas("overlay", CanvasRenderMode.ScreenSpaceOverlay, 0);
        else addCanvases();
        Host.Scenes.SetActiveScene(Host.Scenes.CreateScene("level"));
    }

    public LoggedHost Logged { get; } = new();
    public EngineHost Host => Logged.Host;
    public IntResource Coins { get; }
    public IntResource Gems { get; }
    public FlyingResource FlierTemplate { get; }
    public ResourceCollector Collector { get; }
    public Canvas? Canvas { get; }
    public List<string> Log { get; } = new();

    public static Canvas AddCanvas(string name, CanvasRenderMode mode, int order)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        (canvas.RenderMode, canvas.SortingOrder) = (mode, order);
        return canvas;
    }

    /// <summary>Fliers of the scene, the template left out.</summary>
    public List<FlyingResource> Fliers => Host.Scenes.FindObjectsOfType<FlyingResource>(includeInactive: true).Where(f => f != FlierTemplate).ToList();

    /// <summary>A callback that logs its stage and values under a label.</summary>
    public Action<IntResource, int, int> Logger(string label) => (resource, value, amount) => Log.Add($"{label} {value} {amount}");

    /// <summary>Logs the collector's own events under "event ...".</summary>
    public void LogEvents()
    {
        Collector.OnStartCollecting.AddListener(_ => Log.Add("event start"));
        Collector.OnReachFirstFlier.AddListener(Logger("event first"));
        Collector.OnReachAnyFlier.AddListener(Logger("event any"));
        Collector.OnReachLastFlier.AddListener(Logger("event last"));
    }

    public void Collect(int initial, int amount, string label = "caller") =>
        Collector.Collect(Coins, initial, amount, Logger(label + " first"), Logger(label + " any"), Logger(label + " last"));

    public void Run(float seconds) => Host.RunFor(seconds, 1f / 60f);

    public void Dispose() => Logged.Dispose();
}
