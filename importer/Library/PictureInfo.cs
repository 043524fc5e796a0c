using System.Text.Json;
using System.Text.Json.Serialization;

namespace ORVO.Velmora.Importer.Library;

/// <summary>What picture.json says of an imported picture: its name, how hard it plays and the file it came from.</summary>
public sealed record PictureInfo(string Name, Difficulty Difficulty, string Source)
{
    public const string FileName = "picture.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public string ToJson() => JsonSerializer.Serialize(this, Options).Replace("\r\n", "\n") + "\n";

    /// <summary>Reads picture.json text; a broken file is a <see cref="FormatException"/>.</summary>
    public static PictureInfo FromJson(string json)
    {
        try
        {
            var info = JsonSerializer.Deserialize<PictureInfo>(json, Options);
            return info is { Name.Length: > 0, Source: not null } ? info : throw new FormatException("picture.json lacks a name or a source");
        }
        catch (JsonException e)
        {
            throw new FormatException($"picture.json is not readable: {e.Message}", e);
        }
    }
}
