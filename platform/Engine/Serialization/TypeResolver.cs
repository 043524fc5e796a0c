/*
 * Maps a type name from content to a loaded type, or to a text saying why there is none. Find
 * tries the names already found, then the keyword and generic forms of TypeNames, then an index of
 * the engine's types and those of assemblies that reference it. If the name is still unknown,
 * assemblies from the program's directory are loaded, once per process, and the index is searched
 * again. The index and the cache are static and shared by all threads under one lock.
 */
using System.Reflection;

namespace Orvo.Engine.Serialization;

/// <summary>Finds content types by full name or by a short name that is unique among the assemblies built on the engine.</summary>
internal static class TypeResolver
{
    /// <summary>
    /// Guards the static fields below; Lookup, Refresh and LoadBaseDirectoryAssemblies expect the
    /// caller to hold it.
    /// </summary>
    private static readonly object Gate = new();
    private static Dictionary<string, Type>? _byFullName;
    private static Dictionary<string, List<Type>>? _byShortName;
    private static int _assemblyCount;
    private static bool _probedBaseDirectory;
    /// <summary>
    /// Holds successes only, so a name that failed is looked up again and can succeed once its
    /// assembly is loaded.
    /// </summary>
    private static readonly Dictionary<string, Type> Found = new(StringComparer.Ordinal);

    /// <summary>The type named, or an explanation of why there is none.</summary>
    public static Type? Find(string name, out string? problem)
    {
        lock (Gate)
        {
            problem = null;
            if (Found.TryGetValue(name, out var known)) return known;
        }
        var special = TypeNames.ParseSpecial(name, out problem);
        // Keyword and generic results return here without entering Found.
        if (special is not null || problem is not null) return special;
        lock (Gate)
        {
            var type = Lookup(name, out problem);
            // An ambiguous name has a problem already, and loading more assemblies could not make
            // it unique, so only unknown names get here. The flag is set before the loading, so
            // the directory is not scanned twice.
            if (type is null && problem is null && !_probedBaseDirectory)
            {
                _probedBaseDirectory = true;
                LoadBaseDirectoryAssemblies();
                type = Lookup(name, out problem);
            }
            problem ??= type is null ? $"unknown type \"{name}\"" : null;
            if (type is not null) Found[name] = type;
            return type;
        }
    }

    private static Type? Lookup(string name, out string? problem)
    {
        problem = null;
        Refresh();
        // The full name goes first: a type outside any namespace has its short name as full name,
        // and so wins over namesakes in namespaces.
        if (_byFullName!.TryGetValue(name, out var exact)) return exact;
        if (!_byShortName!.TryGetValue(name, out var candidates)) return null;
        if (candidates.Count == 1) return candidates[0];
        problem = $"type name \"{name}\" is ambiguous ({string.Join(", ", candidates.Select(c => c.FullName))}); use the full name";
        return null;
    }

    private static void Refresh()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        // The index is rebuilt when the number of loaded assemblies has changed, which is how the
        // second Lookup in Find sees newly loaded ones.
        if (_byFullName is not null && assemblies.Length == _assemblyCount) return;
        _assemblyCount = assemblies.Length;
        _byFullName = new Dictionary<string, Type>(StringComparer.Ordinal);
        _byShortName = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        var engine = typeof(EngineObject).Assembly;
        foreach (var assembly in assemblies)
        {
            // Framework types stay out of the index, so their short names cannot clash with
            // content types.
            if (assembly != engine && !References(assembly, engine)) continue;
            foreach (var type in TypesOf(assembly))
            {
                if (type.FullName is null || type.Name.StartsWith('<')) continue;
                _byFullName[type.FullName] = type;
                // A nested "Game.Door+State" can also be written "Game.Door.State", the form
                // Format produces. TryAdd keeps this spelling from displacing a type whose real
                // full name is the same.
                _byFullName.TryAdd(type.FullName.Replace('+', '.'), type);
                if (!_byShortName.TryGetValue(type.Name, out var list)) _byShortName[type.Name] = list = new List<Type>();
                if (!list.Contains(type)) list.Add(type);
            }
        }
    }

    private static bool References(Assembly assembly, Assembly engine)
    {
        var engineName = engine.GetName().Name;
        return !assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(r => r.Name == engineName);
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        // When some types fail to load, the exception still carries the others, with nulls in the
        // gaps.
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { return ex.Types.Where(t => t is not null)!; }
    }

    // The compiler drops references to assemblies that code never names, so the game and framework may not
    // be loaded yet when the first scene names their types.
    private static void LoadBaseDirectoryAssemblies()
    {
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!name.StartsWith("Orvo.", StringComparison.Ordinal) && !name.StartsWith("Velmora.", StringComparison.Ordinal)) continue;
            if (AppDomain.CurrentDomain.GetAssemblies().Any(a => a.GetName().Name == name)) continue;
            // A file that cannot be loaded as an assembly is passed over; its types then simply
            // stay unknown.
            try { Assembly.Load(new AssemblyName(name)); }
            catch (Exception ex) when (ex is IOException or BadImageFormatException) { }
        }
    }
}
