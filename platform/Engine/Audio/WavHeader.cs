using System.Buffers.Binary;

namespace Orvo.Engine;

/// <summary>The format and data chunk of a RIFF WAVE file the mixer can play: integer PCM of 8 to 32 bits or 32- and 64-bit float, 1 to 8 channels.</summary>
internal readonly record struct WavHeader(int Channels, int SampleRate, int BitsPerSample, int BytesPerSecond, int DataOffset, int DataLength)
{
    private const int Pcm = 1, Float = 3, Extensible = 0xFFFE;
    private const int MaxChannels = 8, MaxSampleRate = 384_000;

    public static WavHeader Read(ReadOnlySpan<byte> data) => Read(data, data.Length) ?? throw new InvalidDataException("no data chunk");

    /// <summary>
    /// The header from the first bytes of a file <paramref name="length"/> bytes long, or null when they end before
    /// the format and the start of the data chunk do (the file is then read whole).
    /// </summary>
    public static WavHeader? Read(ReadOnlySpan<byte> start, long length)
    {
        if (start.Length < 12 || !start[..4].SequenceEqual("RIFF"u8) || !start.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        int channels = 0, rate = 0, bits = 0, byteRate = 0;
        var offset = 12;
        while (offset + 8 <= length)
        {
            if (offset + 8 > start.Length) return null;
            var id = start.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(start.Slice(offset + 4, 4));
            var body = offset + 8;
            if (size < 0) throw new InvalidDataException("a chunk has a negative size");
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > length) throw new InvalidDataException("the format chunk is too short");
                if (body + 16 > start.Length) return null;
                var format = BinaryPrimitives.ReadUInt16LittleEndian(start.Slice(body, 2));
                channels = BinaryPrimitives.ReadInt16LittleEndian(start.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(start.Slice(body + 4, 4));
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(start.Slice(body + 8, 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(start.Slice(body + 14, 2));
                CheckPlayable(format, channels, rate, bits);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (byteRate <= 0 || channels <= 0 || rate <= 0) throw new InvalidDataException("the data chunk comes before a valid format chunk");
                // A truncated file (or one whose size field runs past its end) keeps the samples it still has.
                var dataLength = (int)Math.Min(size, length - body);
                return new WavHeader(channels, rate, bits, byteRate, body, dataLength);
            }
            // Computed wide: a size near the largest int would wrap the offset round to a negative one.
            var next = (long)body + size + (size & 1);
            if (next > length) throw new InvalidDataException($"the \"{System.Text.Encoding.ASCII.GetString(id)}\" chunk runs past the end of the file, and no data chunk came before it");
            offset = (int)next;
        }
        throw new InvalidDataException("no data chunk");
    }

    private static void CheckPlayable(int format, int channels, int rate, int bits)
    {
        var playable = format switch
        {
            Pcm or Extensible => bits is 8 or 16 or 24 or 32,
            Float => bits is 32 or 64,
            _ => false,
        };
        if (!playable) throw new InvalidDataException($"samples of format {format} with {bits} bits cannot be played");
        if (channels is < 1 or > MaxChannels) throw new InvalidDataException($"{channels} channels cannot be played (1 to {MaxChannels} can)");
        if (rate is < 1 or > MaxSampleRate) throw new InvalidDataException($"a sample rate of {rate} Hz cannot be played");
    }
}
