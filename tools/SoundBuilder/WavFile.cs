/*
 * Builds a whole WAV file in memory: a 44-byte header, its sizes computed up front from the sample
 * count, then the samples.
 */
using System.Text;
using Velmora.Tools.SoundBuilder.Synth;

namespace Velmora.Tools.SoundBuilder;

/// <summary>Writes 16-bit mono PCM WAV files.</summary>
public static class WavFile
{
    public static byte[] Encode(SampleBuffer buffer)
    {
        var samples = buffer.Samples;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        // Bytes that follow this field: 36 more of header plus two per sample, so 100 samples give
        // 236.
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(SampleBuffer.Rate);
        writer.Write(SampleBuffer.Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        // Clamping first keeps an overloud mix from overflowing the short: 1.2 becomes 32767, -1
        // becomes -32767.
        foreach (var sample in samples) writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        writer.Flush();
        return stream.ToArray();
    }
}
