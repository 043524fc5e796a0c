using System.Numerics;
using Orvo.Engine.Serialization;

namespace Orvo.Engine;

public abstract partial class EngineObject
{
    /// <summary>
    /// Copies a scene object with its components and children (or, for a component, its whole object and returns the
    /// component's copy; for an asset, a new enabled asset). References inside the copied tree point at the copies,
    /// others are kept. The copy's hooks run after the whole copy is built.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorld = false) where T : EngineObject =>
        Instantiate(original, parent, keepWorld, null);

    /// <summary>Copies like <see cref="Instantiate{T}(T, Transform?, bool)"/> and places the copy at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        Instantiate(original, parent, false, (position, rotation));

    private static T Instantiate<T>(T original, Transform? parent, bool keepWorld, (Vector3 Position, Quaternion Rotation)? placement) where T : EngineObject
    {
        if (original.IsAbsent()) throw new ArgumentNullException(nameof(original), "The object to instantiate is absent.");
        var host = EngineHost.Current;
        if (original is Asset asset)
        {
            if (asset is Template) throw new ArgumentException("Instantiate a template with Template.Instantiate.", nameof(original));
            var copyAsset = ObjectCloner.CloneAsset(asset);
            host.Assets.Adopt(copyAsset);
            return (T)(EngineObject)copyAsset;
        }
        var sourceObject = original as SceneObject ?? ((Component)(EngineObject)original).SceneObject;
        var scene = parent?.SceneObject.Scene ?? host.Scenes.ActiveScene;
        host.LifecycleRunner.BeginBuild();
        Dictionary<EngineObject, EngineObject>? copies = null;
        try
        {
            copies = ObjectCloner.CloneTree(sourceObject, scene, null);
            var root = ((SceneObject)copies[sourceObject]).Transform;
            if (parent is not null) root.SetParent(parent, keepWorld);
            if (placement is { } p) { root.Position = p.Position; root.Rotation = p.Rotation; }
        }
        catch
        {
            host.LifecycleRunner.AbandonBuild();
            if (copies is not null && copies.TryGetValue(sourceObject, out var made))
            {
                host.LifecycleRunner.DestroyTree((SceneObject)made);
                ((SceneObject)made).DetachForDestroy();
            }
            throw;
        }
        host.LifecycleRunner.EndBuild();
        var copy = (T)copies[original];
        ObjectCloner.GiveBack(copies);
        return copy;
    }
}
