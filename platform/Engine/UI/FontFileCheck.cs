using System.Buffers.Binary;

namespace Orvo.Engine;

/// <summary>Checks that bytes are a TrueType or OpenType font the rasteriser can open: the table directory lies inside the file and names the tables it needs.</summary>
internal static class FontFileCheck
{
    private static readonly string[] Needed = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null for a usable font; otherwise what is wrong.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length == 0) return "the file is empty";
        if (data.Length < 12) return "the file is too short to be a font";
        var tag = data[..4];
        if (tag.SequenceEqual("ttcf"u8)) return null;
        if (!tag.SequenceEqual(new byte[] { 0, 1, 0, 0 }) && !tag.SequenceEqual("OTTO"u8) && !tag.SequenceEqual("true"u8))
            return "it does not start like a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12 + 16L * tables > data.Length) return "its table directory is empty or runs past the end of the file";
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + 16 * i, 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            var name = System.Text.Encoding.ASCII.GetString(record[..4]);
            if ((long)offset + length > data.Length) return $"its \"{name}\" table runs past the end of the file";
            found.Add(name);
        }
        var missing = Needed.Where(n => !found.Contains(n)).ToList();
        if (!found.Contains("glyf") && !found.Contains("CFF ")) missing.Add("glyf or CFF");
        return missing.Count == 0 ? null : $"it lacks the {string.Join(", ", missing)} table(s)";
    }
}
