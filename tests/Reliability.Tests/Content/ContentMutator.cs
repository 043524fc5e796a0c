/*
 * Turns a Mutation into changed JSON text. Apply cuts the raw text directly; for other kinds it
 * parses the text, has Walk list the nodes with their parents and positions, picks one by number
 * and edits the tree before writing it out again. The same text and Mutation give the same result,
 * which lets a failing sample be replayed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora.Reliability.Tests.Content;

/// <summary>Applies a <see cref="Mutation"/> to the text of a content file and says what it changed.</summary>
public static class ContentMutator
{
    private const string Marker = "__duplicated_here__";
    private static readonly string[] ReferenceKeys = ["ref", "asset", "template", "parent"];
    private static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Functions rather than nodes, because a JsonNode can have only one parent and each use needs
    /// a new one. 1e40 is a valid double but too large for a float.
    /// </summary>
    private static readonly Func<JsonNode?>[] OtherKinds =
    [
        () => JsonValue.Create("x"), () => JsonValue.Create(1.5), () => JsonValue.Create(-1), () => JsonValue.Create(true),
        () => null, () => new JsonArray(), () => new JsonObject(), () => JsonValue.Create(1e40), () => new JsonArray(1, 2),
        () => new JsonObject { ["ref"] = "x" },
    ];

    public static string Apply(string text, Mutation m, out string change)
    {
        if (m.Kind == MutationKind.CutText)
        {
            // The modulo keeps the length below the full text, so at least one character goes: 10
            // characters with Choice 23 leave 3.
            var length = text.Length == 0 ? 0 : m.Choice % text.Length;
            change = $"cut to {length} of {text.Length} characters";
            return text[..length];
        }
        var root = JsonNode.Parse(text, documentOptions: Reading)!;
        var nodes = new List<(JsonNode? Parent, string Path, string? Key, int Index, JsonNode? Node)>();
        Walk(null, "$", null, -1, root, nodes);
        // The root is left out because it has no parent to be removed from or replaced in.
        var members = nodes.Skip(1).ToList();
        var references = members.Where(n => n.Key is { } k && ReferenceKeys.Contains(k) && n.Node is JsonValue).ToList();
        // A file without references gets a retyped value instead, so the sample still does damage.
        var kind = m.Kind == MutationKind.BreakReference && references.Count == 0 ? MutationKind.RetypeValue : m.Kind;
        var pool = kind == MutationKind.BreakReference ? references : members;
        if (pool.Count == 0) { change = "nothing to change"; return text; }
        // Any Node number fits the pool: with 7 candidates, 23 picks index 2.
        var (parent, path, key, index, node) = pool[m.Node % pool.Count];
        switch (kind)
        {
            case MutationKind.DeleteMember:
                change = $"deleted {path}";
                if (parent is JsonObject po) po.Remove(key!); else ((JsonArray)parent!).RemoveAt(index);
                return root.ToJsonString();
            case MutationKind.DuplicateMember when parent is JsonArray pa:
                change = $"duplicated {path}";
                pa.Insert(index + 1, node?.DeepClone());
                return root.ToJsonString();
            case MutationKind.DuplicateMember:
                change = $"duplicated the key of {path}";
                // A JsonObject cannot hold a key twice, so the value is saved, a marker takes its
                // place, and the pair is doubled in the text: {"a":1} becomes {"a":1,"a":1}.
                var value = node?.ToJsonString() ?? "null";
                ((JsonObject)parent!)[key!] = Marker;
                // The search relies on ToJsonString writing compact JSON, with no space after the
                // colon.
                return root.ToJsonString().Replace($"\"{key}\":\"{Marker}\"", $"\"{key}\":{value},\"{key}\":{value}", StringComparison.Ordinal);
            case MutationKind.BreakReference:
                // For "Templates/Shadow" the three results are "Templates/Shadow-missing", an
                // empty string and "../Templates/Shadow".
                var broken = (m.Choice % 3) switch { 0 => node + "-missing", 1 => "", _ => "../" + node };
                change = $"set {path} to \"{broken}\"";
                Replace(parent!, key, index, JsonValue.Create(broken));
                return root.ToJsonString();
            default:
                var replacement = OtherKinds[m.Choice % OtherKinds.Length]();
                change = $"set {path} to {replacement?.ToJsonString() ?? "null"}";
                Replace(parent!, key, index, replacement);
                return root.ToJsonString();
        }
    }

    private static void Replace(JsonNode parent, string? key, int index, JsonNode? value)
    {
        if (parent is JsonObject o) o[key!] = value;
        else ((JsonArray)parent)[index] = value;
    }

    /// <summary>
    /// Adds a node before its children, so the root comes first, as Apply expects. Paths look like
    /// $.objects[0].name; key is null for array items and index is -1 for object members.
    /// </summary>
    private static void Walk(JsonNode? parent, string path, string? key, int index, JsonNode? node, List<(JsonNode?, string, string?, int, JsonNode?)> into)
    {
        into.Add((parent, path, key, index, node));
        switch (node)
        {
            case JsonObject o:
                foreach (var (k, v) in o.ToList()) Walk(o, $"{path}.{k}", k, -1, v, into);
                break;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++) Walk(a, $"{path}[{i}]", null, i, a[i], into);
                break;
        }
    }
}
