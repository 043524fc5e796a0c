using System.Collections.Concurrent;
using System.Reflection;

namespace Orvo.Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, found once per type so the loop skips the rest.</summary>
internal readonly record struct HookMask(bool Frame, bool LateFrame, bool PhysicsStep, bool FirstFrame)
{
    /// <summary>Whether the type has any hook that waits for its first frame or runs each frame.</summary>
    public bool Any => Frame || LateFrame || PhysicsStep || FirstFrame;

    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask For(Type? typeofSelf) =>
        typeofSelf is null ? default : Cache.GetOrAdd(typeofSelf, static t => new HookMask(
            Overrides(t, nameof(Behaviour.OnFrame)),
            Overrides(t, nameof(Behaviour.OnLateFrame)),
            Overrides(t, nameof(Behaviour.OnPhysicsStep)),
            Overrides(t, nameof(Behaviour.OnFirstFrame))));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
