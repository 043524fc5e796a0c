using System.Collections.Concurrent;
using System.Reflection;

namespace Orvo.Engine.Serialization;

/// <summary>
/// The stored members of a type, found once: fields and properties marked [Stored] (any visibility, inherited)
/// and public fields named m_* unless marked [NotStored]. Members of types the serializer cannot hold are left out.
/// </summary>
internal static class StoredMembers
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, StoredMember[]> Cache = new();
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, StoredMember>> ByKey = new();

    [ThreadStatic] private static HashSet<Type>? _finding;

    private static readonly ConcurrentDictionary<Type, StoredMember[]> ReferringCache = new();

    public static StoredMember[] Of(Type type) => Cache.GetOrAdd(type, Discover);

    /// <summary>The stored members whose values may lead to an engine object (see <see cref="StoredMember.MayReferToObjects"/>).</summary>
    public static StoredMember[] Referring(Type type) =>
        ReferringCache.TryGetValue(type, out var known) ? known : ReferringCache.GetOrAdd(type, static t => Of(t).Where(m => m.MayReferToObjects).ToArray());

    /// <summary>
    /// True when the type stores anything. A class that stores nothing is run-time state (a tween, a pool), so
    /// fields of its type are not stored, and copies keep the value their constructor gave them.
    /// </summary>
    public static bool HasAny(Type type)
    {
        if (Cache.TryGetValue(type, out var known)) return known.Length > 0;
        // A type that holds itself (a tree node) is asked about while its own members are being found.
        if (_finding?.Contains(type) == true) return true;
        return Of(type).Length > 0;
    }

    public static StoredMember? Find(Type type, string key) =>
        ByKey.GetOrAdd(type, static t => Of(t).ToDictionary(m => m.Key, StringComparer.Ordinal)).GetValueOrDefault(key);

    private static StoredMember[] Discover(Type type)
    {
        _finding ??= new HashSet<Type>();
        _finding.Add(type);
        try { return FindMembers(type); }
        finally { _finding.Remove(type); }
    }

    private static StoredMember[] FindMembers(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var members = new List<StoredMember>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(Declared))
            {
                if (f.IsStatic || f.IsInitOnly && f.GetCustomAttribute<StoredAttribute>() is null) continue;
                var stored = f.GetCustomAttribute<StoredAttribute>();
                var byName = f.IsPublic && f.Name.StartsWith("m_", StringComparison.Ordinal) && f.GetCustomAttribute<NotStoredAttribute>() is null;
                if (stored is null && !byName) continue;
                if (!ValueKinds.IsStorable(f.FieldType)) continue;
                var key = stored?.Name ?? f.Name;
                if (keys.Add(key)) members.Add(new StoredMember(key, f));
            }
            foreach (var p in t.GetProperties(Declared))
            {
                var stored = p.GetCustomAttribute<StoredAttribute>();
                if (stored is null || p.GetIndexParameters().Length > 0 || !p.CanRead || !p.CanWrite) continue;
                if (!ValueKinds.IsStorable(p.PropertyType)) continue;
                var key = stored.Name ?? p.Name;
                if (keys.Add(key)) members.Add(new StoredMember(key, p));
            }
        }
        return members.ToArray();
    }
}
