using System.Text;
using System.Text.Json;
using Orvo.Engine.Serialization;

namespace Orvo.Engine;

/// <summary>An object's stored members as compact JSON and back onto an existing object.</summary>
public static class JsonUtility
{
    private const string Source = "JSON text";

    /// <summary>Compact JSON of the object's stored members ([Stored] members and public m_ fields), named by member name.</summary>
    public static string ToJson(object obj, bool indented = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = indented }))
        {
            w.WriteStartObject();
            ValueWriter.WriteMembers(w, obj, 0, form: ValueForm.Fields);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Sets the members found in the JSON text on <paramref name="target"/>; members the text does not name keep their values. Throws <see cref="ContentException"/> on text that is not valid JSON or does not fit.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var ctx = new ReadContext(Source, EngineHost.TryCurrent?.Content) { IgnoreUnknownMembers = true, ReadIntoCopies = true, IsStoredData = true };
        using var doc = Parse(json);
        ValueReader.ReadMembers(target, doc.RootElement, "$", ctx);
    }

    /// <summary>A new object of the type with the members found in the text.</summary>
    public static T FromJson<T>(string json) where T : new()
    {
        object target = new T();
        FromJsonOverwrite(json, target);
        return (T)target;
    }

    private static JsonDocument Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) throw new ContentException(Source, "$", "the text is empty");
        try { return JsonDocument.Parse(json, ContentSerializer.JsonOptions); }
        catch (JsonException ex) { throw new ContentException(Source, ex.Path ?? "$", $"not valid JSON (line {ex.LineNumber + 1}): {ex.Message}", ex); }
    }
}
