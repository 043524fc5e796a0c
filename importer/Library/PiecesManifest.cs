/*
 * Carries the piece layout between memory and JSON text. ToJson writes the picture size and then
 * one object per piece in list order, and FromJson reads the same property names back, so the two
 * must change together. The reader ignores extra properties but accepts no missing ones, and it
 * does not check that pieces lie inside the picture.
 */
using System.Text;
using System.Text.Json;

namespace ORVO.Velmora.Importer.Library;

/// <summary>The picture size and the pieces in document order, as written to pieces.json.</summary>
public sealed record PiecesManifest(int Width, int Height, IReadOnlyList<PieceBounds> Pieces)
{
    public string ToJson()
    {
        using var stream = new MemoryStream();
        // This inner block ends before the stream is read: disposing the writer flushes its
        // buffered JSON.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("width", Width);
            json.WriteNumber("height", Height);
            json.WriteStartArray("pieces");
            foreach (var piece in Pieces)
            {
                json.WriteStartObject();
                json.WriteString("name", piece.Name);
                json.WriteNumber("x", piece.X);
                json.WriteNumber("y", piece.Y);
                json.WriteNumber("w", piece.W);
                json.WriteNumber("h", piece.H);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // Indentation follows the platform's line ending, so it is normalised to give identical
        // text everywhere.
        return Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n") + "\n";
    }

    /// <summary>Reads pieces.json text; anything missing or out of place is a <see cref="FormatException"/>.</summary>
    public static PiecesManifest FromJson(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            // ToList runs the query here, while the document is still open and inside the try.
            var pieces = root.GetProperty("pieces").EnumerateArray().Select(p => new PieceBounds(
                p.GetProperty("name").GetString() ?? throw new FormatException("a piece has no name"),
                p.GetProperty("x").GetInt32(), p.GetProperty("y").GetInt32(), p.GetProperty("w").GetInt32(), p.GetProperty("h").GetInt32())).ToList();
            return new PiecesManifest(root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(), pieces);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // A number such as 1.5 already raises FormatException in GetInt32 and passes through
            // unwrapped.
            throw new FormatException($"not a pieces list: {e.Message}", e);
        }
    }
}
