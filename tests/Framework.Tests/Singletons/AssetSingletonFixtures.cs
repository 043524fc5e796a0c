/*
 * Pairs singleton asset types with path plugins, so that each pair drives one way of finding or
 * making an instance. The plugin is a type argument, and the tests place a file to match its Path
 * either directly under Resources or in the shared folder, without the extension. ProxiedStore
 * also records the calls it receives, so that their order can be checked.
 */
using Orvo.Engine;
using Orvo.Framework.Singletons;

namespace Orvo.Framework.Tests.Singletons;

public sealed class DirectPath : AssetPathPlugin { public override string Path => "Direct/Store"; }
public sealed class SharedPath : AssetPathPlugin { public override string Path => "Shared"; }
/// <summary>
/// No test writes a file of this name, so stores using it are matched by type or made in memory.
/// </summary>
public sealed class MissingPath : AssetPathPlugin { public override string Path => "Missing"; }

public sealed class DirectStore : AssetSingleton<DirectStore, DirectPath> { [Stored] public int m_Value; }
public sealed class SharedStore : AssetSingleton<SharedStore, SharedPath> { [Stored] public int m_Value; }
public sealed class AnyStore : AssetSingleton<AnyStore, MissingPath> { [Stored] public int m_Value; }
public sealed class BothPath : AssetPathPlugin { public override string Path => "Both"; }
public sealed class FirstStore : AssetSingleton<FirstStore, BothPath> { [Stored] public int m_Value; }
public sealed class NamedPath : AssetPathPlugin { public override string Path => "Named"; }
public sealed class SecondStore : AssetSingleton<SecondStore, NamedPath> { [Stored] public int m_Value; }
public sealed class MemoryStore : AssetSingleton<MemoryStore, MissingPath> { }

public sealed class ProxiedStore : AssetSingleton<ProxiedStore, MissingPath>
{
    public readonly List<string> Calls = new();
    public int Initialized;

    protected override void Initialize() => Initialized++;
    public override void BehaviourAwake() => Calls.Add("awake");
    public override void BehaviourStart() => Calls.Add("start");
    public override void BehaviourUpdate() => Calls.Add("update");
}

public sealed class LazyProxyStore : AssetSingleton<LazyProxyStore, MissingPath> { }
