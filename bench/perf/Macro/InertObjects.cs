using System.Numerics;
using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>Extra scene objects that take part in every frame (drawn, collidable) but do nothing themselves.</summary>
public static class InertObjects
{
    // Objects hang under groups so no single child list grows huge; the groups sit far below the level.
    private const int PerGroup = 100;

    /// <summary>Adds <paramref name="count"/> objects, each a cube with a box collider, to the active scene.</summary>
    public static void Add(int count)
    {
        Transform? group = null;
        for (var i = 0; i < count; i++)
        {
            if (i % PerGroup == 0)
            {
                group = new SceneObject($"Inert group {i / PerGroup}").Transform;
                group.Position = new Vector3(0f, -1000f, 0f);
            }
            var obj = new SceneObject($"Inert {i}", null);
            obj.Transform.SetParent(group, keepWorld: false);
            obj.Transform.LocalPosition = new Vector3(i % PerGroup * 2f, 0f, i / PerGroup * 2f);
            obj.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Cube;
            obj.AddComponent<BoxCollider>();
        }
    }

    /// <summary>Scene objects in the loaded scenes, children included.</summary>
    public static int CountObjects(EngineHost host)
    {
        var n = 0;
        foreach (var scene in host.Scenes.AllScenes())
            foreach (var root in scene.RootObjects) n += CountTree(root.Transform);
        return n;
    }

    private static int CountTree(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.ChildCount; i++) n += CountTree(t.GetChild(i));
        return n;
    }
}
