using System.Buffers.Binary;

namespace Orvo.Engine;

/// <summary>What the length of an OGG Vorbis file needs: the identification header's channels and rate, and the last page's granule position.</summary>
internal readonly record struct OggVorbisHeader(int Channels, int SampleRate, long LastGranule)
{
    private const int PageHeaderSize = 27;

    public static OggVorbisHeader Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < PageHeaderSize || !data[..4].SequenceEqual("OggS"u8)) throw new InvalidDataException("not an OGG file");
        var segments = data[26];
        var packet = PageHeaderSize + segments;
        // Identification header: packet type 1, "vorbis", version (4 bytes), channels (1), sample rate (4).
        if (packet + 16 > data.Length || data[packet] != 1 || !data.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
            throw new InvalidDataException("the first packet is not a Vorbis identification header");
        int channels = data[packet + 11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(packet + 12, 4));
        if (channels <= 0 || rate <= 0) throw new InvalidDataException("the identification header has no channels or sample rate");
        return new OggVorbisHeader(channels, rate, LastGranulePosition(data));
    }

    // Searches pages from the end: the last page that completes a packet carries the total sample count.
    private static long LastGranulePosition(ReadOnlySpan<byte> data)
    {
        for (var at = data.Length - PageHeaderSize; at >= 0; at--)
        {
            if (data[at] != (byte)'O' || !data.Slice(at, 4).SequenceEqual("OggS"u8) || data[at + 4] != 0) continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(at + 6, 8));
            if (granule >= 0) return granule;
        }
        throw new InvalidDataException("no page gives a granule position");
    }
}
