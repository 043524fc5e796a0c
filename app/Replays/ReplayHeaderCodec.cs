/*
 * Turns a ReplayHeader into bytes and back for ReplayFile, which puts it ahead of the frames in
 * one compressed stream. Nothing in the bytes names a field, so Read must take the fields in the
 * order and encoding Write used, and so stops exactly at the first frame. Values out of range
 * throw InvalidDataException, which ReplayFile.Read turns into a refusal naming the file.
 */
namespace Velmora.App;

/// <summary>Writes and reads a replay's header; stored settings keep their kind and their exact bits.</summary>
internal static class ReplayHeaderCodec
{
    /// <summary>
    /// Stored in the file before each value, so renumbering them makes existing replays unreadable.
    /// </summary>
    private const byte IntEntry = 0, FloatEntry = 1, TextEntry = 2;

    public static void Write(BinaryWriter w, ReplayHeader header)
    {
        w.Write(header.GameVersion);
        w.Write(header.ContentHash);
        w.Write(header.PicturesHash);
        w.Write(header.Seed);
        w.Write(header.StartOptions);
        w.Write7BitEncodedInt(header.ScreenWidth);
        w.Write7BitEncodedInt(header.ScreenHeight);
        WriteSettings(w, header.StartSettings);
        WriteSettings(w, header.EndSettings);
        w.Write7BitEncodedInt(header.WatchFrom);
        w.Write7BitEncodedInt(header.Frames);
    }

    /// <summary>
    /// Initializers run from top to bottom, so their order here is the order of reading.
    /// </summary>
    public static ReplayHeader Read(BinaryReader r) => new()
    {
        GameVersion = r.ReadString(),
        ContentHash = r.ReadString(),
        PicturesHash = r.ReadString(),
        Seed = r.ReadInt32(),
        StartOptions = r.ReadString(),
        ScreenWidth = Side(r),
        ScreenHeight = Side(r),
        StartSettings = ReadSettings(r),
        EndSettings = ReadSettings(r),
        WatchFrom = NotNegative(r.Read7BitEncodedInt(), "frames to catch up"),
        Frames = NotNegative(r.Read7BitEncodedInt(), "frames"),
    };

    private static void WriteSettings(BinaryWriter w, IReadOnlyDictionary<string, object> settings)
    {
        w.Write7BitEncodedInt(settings.Count);
        // Sorted, so equal settings give equal bytes whatever order the dictionary holds them in.
        foreach (var (key, value) in settings.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            w.Write(key);
            switch (value)
            {
                case int i: w.Write(IntEntry); w.Write(i); break;
                case float f: w.Write(FloatEntry); w.Write(f); break;
                // Anything but an int or float must be a string, or the cast throws.
                default: w.Write(TextEntry); w.Write((string)value); break;
            }
        }
    }

    private static Dictionary<string, object> ReadSettings(BinaryReader r)
    {
        var count = NotNegative(r.Read7BitEncodedInt(), "stored settings");
        // Not sized by the count: a huge false one runs into the stream's end instead of a huge
        // allocation.
        var settings = new Dictionary<string, object>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var key = r.ReadString();
            settings[key] = r.ReadByte() switch
            {
                IntEntry => r.ReadInt32(),
                FloatEntry => r.ReadSingle(),
                TextEntry => r.ReadString(),
                var kind => throw new InvalidDataException($"stored setting {key} is of kind {kind}, which is none"),
            };
        }
        return settings;
    }

    private static int Side(BinaryReader r)
    {
        var side = r.Read7BitEncodedInt();
        return side is >= WindowSize.MinSide and <= WindowSize.MaxSide ? side : throw new InvalidDataException($"its screen side of {side} pixels is no window size");
    }

    /// <summary>
    /// A 7-bit encoded int can be negative: the bytes FF FF FF FF 0F read as -1.
    /// </summary>
    private static int NotNegative(int value, string what) => value >= 0 ? value : throw new InvalidDataException($"its count of {what} is {value}");
}
