using System.Buffers.Binary;

namespace Orvo.Engine;

/// <summary>The format and data chunk of a RIFF WAVE file.</summary>
internal readonly record struct WavHeader(int Channels, int SampleRate, int BitsPerSample, int BytesPerSecond, int DataOffset, int DataLength)
{
    public static WavHeader Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        int channels = 0, rate = 0, bits = 0, byteRate = 0;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            if (size < 0) throw new InvalidDataException("a chunk has a negative size");
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > data.Length) throw new InvalidDataException("the format chunk is too short");
                channels = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4, 4));
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 8, 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (byteRate <= 0 || channels <= 0 || rate <= 0) throw new InvalidDataException("the data chunk comes before a valid format chunk");
                // A truncated file keeps the samples it still has.
                var length = Math.Min(size, data.Length - body);
                return new WavHeader(channels, rate, bits, byteRate, body, length);
            }
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
