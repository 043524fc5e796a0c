/*
 * Turns types into the names content uses, and reads the keyword and generic forms back.
 * TypeResolver.Find calls ParseSpecial once its own cache has no answer, and ParseSpecial sends a
 * generic's definition and arguments back through Find, so nested generics resolve by recursion.
 * Format relies on Find too, to learn whether a short name is enough.
 */
using System.Numerics;

namespace Orvo.Engine.Serialization;

/// <summary>Type names as content writes them: short where unique, C# keywords, and generics as "Name&lt;Arg, Arg&gt;".</summary>
internal static class TypeNames
{
    private static readonly Dictionary<string, Type> Aliases = new(StringComparer.Ordinal)
    {
        ["bool"] = typeof(bool), ["int"] = typeof(int), ["long"] = typeof(long), ["short"] = typeof(short), ["byte"] = typeof(byte),
        ["uint"] = typeof(uint), ["float"] = typeof(float), ["double"] = typeof(double), ["string"] = typeof(string), ["object"] = typeof(object),
        ["Vector2"] = typeof(Vector2), ["Vector3"] = typeof(Vector3), ["Vector4"] = typeof(Vector4), ["Quaternion"] = typeof(Quaternion),
    };

    /// <summary>The name content uses for the type, which <see cref="TypeResolver.Find"/> takes back.</summary>
    public static string Format(Type type)
    {
        foreach (var (alias, aliased) in Aliases) if (aliased == type) return alias;
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            // The definition's name carries its parameter count, so "Pool`1" is cut at the
            // backtick before the arguments are added: "Pool<int>".
            var definition = Format(type.GetGenericTypeDefinition());
            return definition[..definition.IndexOf('`')] + "<" + string.Join(", ", type.GetGenericArguments().Select(Format)) + ">";
        }
        // The short name serves only if Find gives back this very type. An ambiguous one gives
        // null, so the full name is written, with '.' for the '+' of nested types.
        return TypeResolver.Find(type.Name, out _) == type ? type.Name : type.FullName!.Replace('+', '.');
    }

    /// <summary>A keyword, or a generic name "Name&lt;Arg, ...&gt;" made from its parts; null when the name is neither.</summary>
    public static Type? ParseSpecial(string name, out string? problem)
    {
        // Null without a problem sends Find on to its ordinary lookup; null with a problem ends
        // the search.
        problem = null;
        if (Aliases.TryGetValue(name, out var aliased)) return aliased;
        var open = name.IndexOf('<');
        if (open <= 0 || !name.EndsWith('>')) return null;
        var args = SplitArguments(name[(open + 1)..^1]);
        // "Map<int, Box<float>>" has two top-level arguments, so "Map`2" is looked up.
        var definition = TypeResolver.Find($"{name[..open].Trim()}`{args.Count}", out problem);
        if (definition is null) return null;
        var types = new Type[args.Count];
        for (var i = 0; i < args.Count; i++)
            if ((types[i] = TypeResolver.Find(args[i], out problem)!) is null) return null;
        // Arguments that break the definition's constraints throw here, and the message becomes
        // the problem text.
        try { return definition.MakeGenericType(types); }
        catch (ArgumentException ex) { problem = $"\"{name}\": {ex.Message}"; return null; }
    }

    /// <summary>
    /// Splits only at commas outside nested angle brackets: "int, Pair&lt;A, B&gt;" gives "int" and
    /// "Pair&lt;A, B&gt;".
    /// </summary>
    private static List<string> SplitArguments(string text)
    {
        var parts = new List<string>();
        var depth = 0;
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<') depth++;
            else if (text[i] == '>') depth--;
            else if (text[i] == ',' && depth == 0) { parts.Add(text[start..i].Trim()); start = i + 1; }
        }
        parts.Add(text[start..].Trim());
        return parts;
    }
}
