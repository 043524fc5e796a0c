using System.Collections;

namespace Orvo.Engine.Serialization;

/// <summary>Copies live object trees and assets: stored members are copied deeply, references inside the copied tree are remapped, outside ones kept.</summary>
internal static class ObjectCloner
{
    private const int MaxDepth = 32;

    // Copy maps are lent and given back once the copy is wired: a level load copies its rig and a dozen templates, and
    // the map of a big tree is tens of KB. A map given back is emptied, so it keeps nothing of the trees it mapped,
    // and fills in the same order as a new one.
    [ThreadStatic] private static Stack<Dictionary<EngineObject, EngineObject>>? _spareMaps;

    /// <summary>
    /// Copies the tree of <paramref name="original"/> as a root of <paramref name="scene"/> (or into a template); returns
    /// original-to-copy of every object and component, to be handed to <see cref="GiveBack"/> when no longer read.
    /// </summary>
    public static Dictionary<EngineObject, EngineObject> CloneTree(SceneObject original, Scene? scene, Template? templateOwner)
    {
        var map = LendMap(CountTree(original));
        CopyObject(original, null, scene, templateOwner, map);
        foreach (var (source, copy) in map)
        {
            if (source is not Component || copy is not Component) continue;
            CopyMembers(source, copy, map, 0);
            ContentOrigins.Copy(source, copy);
        }
        return map;
    }

    /// <summary>Takes back a map <see cref="CloneTree"/> returned; the caller reads it no more.</summary>
    public static void GiveBack(Dictionary<EngineObject, EngineObject> map)
    {
        map.Clear();
        (_spareMaps ??= new()).Push(map);
    }

    private static Dictionary<EngineObject, EngineObject> LendMap(int capacity)
    {
        if (_spareMaps is null || !_spareMaps.TryPop(out var map)) return new(capacity, ObjectIdentity.Instance);
        map.EnsureCapacity(capacity);
        return map;
    }

    /// <summary>Copies the stored members of an asset into a new asset of the same type (not yet enabled).</summary>
    public static Asset CloneAsset(Asset original)
    {
        var copy = (Asset)Activator.CreateInstance(original.GetType())!;
        copy.Name = original.Name;
        copy.HideFlags = original.HideFlags;
        var map = new Dictionary<EngineObject, EngineObject>(ObjectIdentity.Instance) { [original] = copy };
        CopyMembers(original, copy, map, 0);
        return copy;
    }

    /// <summary>A deep copy of a stored value (engine objects inside it are kept, not copied).</summary>
    public static object? Copy(object? value) =>
        value is null or string or EngineObject ? value : CopyValue(value, new Dictionary<EngineObject, EngineObject>(ObjectIdentity.Instance), 0);

    private static SceneObject CopyObject(SceneObject source, Transform? parent, Scene? scene, Template? owner, Dictionary<EngineObject, EngineObject> map)
    {
        var transform = source.Transform.GetType() == typeof(Transform) ? new Transform() : (Transform)Activator.CreateInstance(source.Transform.GetType())!;
        var copy = new SceneObject(source.Name, parent is null ? scene : null, transform, source.Components.Count)
        {
            Tag = source.Tag, Layer = source.Layer, HideFlags = source.HideFlags, TemplateOwner = owner,
        };
        map[source] = copy;
        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var type = component.GetType();
            var made = component == source.Transform ? copy.Transform : copy.AddComponent(type);
            map[component] = made;
            if (component is Behaviour b) ((Behaviour)made).Enabled = b.Enabled;
        }
        if (parent is not null) copy.Transform.SetParent(parent, keepWorld: false);
        var from = source.Transform;
        copy.Transform.LocalPosition = from.LocalPosition;
        copy.Transform.LocalRotation = from.LocalRotation;
        copy.Transform.LocalScale = from.LocalScale;
        var children = from.Children;
        copy.Transform.ReserveChildren(children.Count);
        for (var i = 0; i < children.Count; i++)
            if (!children[i].SceneObject.IsDestroyed) CopyObject(children[i].SceneObject, copy.Transform, scene, owner, map);
        copy.SetActive(source.ActiveSelf);
        return copy;
    }

    // The copy map holds every object and component of the tree: sized once, it never grows while copying.
    private static int CountTree(SceneObject obj)
    {
        var count = 1 + obj.Components.Count;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) count += CountTree(children[i].SceneObject);
        return count;
    }

    private static void CopyMembers(object source, object target, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        foreach (var member in StoredMembers.Of(source.GetType()))
        {
            if (member.IsCopiedAsIs) member.CopyAsIs(source, target);
            else member.Set(target, CopyValue(member.Get(source), map, depth + 1));
        }
        if (target is StoredCall call) CallBinder.Bind(call);
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject obj: return map.TryGetValue(obj, out var copy) ? copy : obj;
            case string: return value;
        }
        var type = value.GetType();
        if (ValueKinds.IsScalar(type) || depth > MaxDepth) return value;
        if (value is Array array)
        {
            var copyArray = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++) copyArray.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
            return copyArray;
        }
        if (ValueKinds.ElementOf(type) is not null)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value) list.Add(CopyValue(item, map, depth + 1));
            return list;
        }
        if (!ValueKinds.CanMakePlain(type)) return value;
        var made = Activator.CreateInstance(type)!;
        CopyMembers(value, made, map, depth);
        return made;
    }
}
