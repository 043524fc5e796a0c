using System.Text.Json;

using Orvo.Engine.Serialization;

namespace Orvo.Engine;

public sealed partial class ContentSerializer
{
    /// <summary>
    /// False when the resources path is surely no template whose root object holds a component of the type (or of one
    /// derived from it): the file is read and its root's component types looked up, nothing is built. A root copied
    /// from another template may hold anything: that one is for building to tell.
    /// </summary>
    public bool TemplateRootMayHold(string resourcePath, Type component)
    {
        if (IsFileAsset(resourcePath) || !Exists(resourcePath)) return false;
        using var doc = Parse(JsonAssetPath(resourcePath));
        if (RootOf(doc.RootElement) is not { } root) return false;
        if (root.TryGetProperty("template", out _)) return true;
        return root.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array &&
            components.EnumerateArray().Any(c => c.ValueKind == JsonValueKind.Object && c.TryGetProperty("type", out var name) &&
                name.ValueKind == JsonValueKind.String && TypeResolver.Find(name.GetString()!, out _) is { } type && component.IsAssignableFrom(type));
    }

    // The first object without a parent; a file with more than one is refused when it is built.
    private static JsonElement? RootOf(JsonElement file)
    {
        if (file.ValueKind != JsonValueKind.Object || !file.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array) return null;
        foreach (var entry in objects.EnumerateArray())
            if (entry.ValueKind == JsonValueKind.Object && !entry.TryGetProperty("parent", out _)) return entry;
        return null;
    }
}
