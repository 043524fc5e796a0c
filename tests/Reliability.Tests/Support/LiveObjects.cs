using Orvo.Engine;

namespace Velmora.Reliability.Tests.Support;

/// <summary>What a host holds alive: loaded scenes, scene objects (active or not) and behaviours the frame walks.</summary>
internal sealed record LiveObjects(string Scenes, int Objects, int Behaviours)
{
    public static LiveObjects Of(EngineHost host)
    {
        var scenes = host.Scenes.AllScenes().Where(s => s.IsLoaded).ToList();
        var objects = scenes.Sum(s => s.RootObjects.Sum(CountTree));
        return new LiveObjects(string.Join(", ", scenes.Select(s => s.Name)), objects, host.LifecycleRunner.LiveBehaviourCount);
    }

    private static int CountTree(SceneObject root)
    {
        if (root.IsDestroyed) return 0;
        var count = 1;
        foreach (var child in root.Transform.Children) count += CountTree(child.SceneObject);
        return count;
    }
}
