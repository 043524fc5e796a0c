/*
 * Serialises the picture size and its pieces as indented JSON text, keeping the pieces in the
 * order the list holds them.
 */
using System.Text;
using System.Text.Json;

namespace Velmora.Tools.ArtBuilder;

/// <summary>The picture size and the pieces in document order, as written to pieces.json.</summary>
public sealed record PiecesManifest(int Width, int Height, IReadOnlyList<PieceBounds> Pieces)
{
    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it sits in its own block: disposing it flushes the
        // last bytes before the stream is read below.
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
        // Indented output may use the platform's line ending, so it is normalised to "\n" to give
        // the same text on every system. Line breaks inside names are escaped by the writer and
        // stay untouched.
        return Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n") + "\n";
    }
}
