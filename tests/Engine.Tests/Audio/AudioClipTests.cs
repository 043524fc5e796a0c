/*
 * Checks how AudioClip gets its length, format and samples from WAV and OGG data, using sound
 * files assembled byte by byte in memory. The Wav and Ogg builders take the rate, channels and
 * length, so each test knows the expected seconds and samples in advance. Some tests parse the
 * bytes directly with FromWav or FromOgg; the others write them to the temp folder of a RenderHost
 * and load them through the loader that AssetFileTypes returns for the extension. Missing or
 * unreadable files must still give a clip, with a warning in the fixture's log.
 */
using System.Buffers.Binary;
using System.Text;
using Orvo.Engine;
using Orvo.Engine.Tests.Rendering;
using Xunit;

namespace Orvo.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Builds a 16-bit PCM file with a 44-byte header when there is no extra chunk. For example,
    /// Wav(8000, 1, 800) holds 1,600 data bytes, lasts 0.1 seconds and is 1,644 bytes long.
    /// </summary>
    internal static byte[] Wav(int sampleRate, int channels, int frames, bool extraChunk = false, int extraChunkBytes = 3)
    {
        var data = new byte[frames * channels * 2];
        // Each sample depends on its byte offset, so samples taken from the wrong place differ
        // from the expected ones. The cast wraps past the 16-bit range: offset 886 gives 32782,
        // stored as -32754.
        for (var i = 0; i < data.Length; i += 2) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i), (short)(i * 37));
        using var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        // The RIFF size goes in as 0 because the total is not known yet; it is patched once the
        // stream is complete.
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(sampleRate);
        w.Write(sampleRate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        // RIFF chunks are padded to an even length, but the size field holds the unpadded count. A
        // size of 3 is followed by 4 bytes, so a reader that skips just 3 would miss the data
        // chunk.
        if (extraChunk) { w.Write("LIST"u8); w.Write(extraChunkBytes); w.Write(new byte[extraChunkBytes + (extraChunkBytes & 1)]); }
        w.Write("data"u8); w.Write(data.Length); w.Write(data);
        w.Flush();
        var bytes = s.ToArray();
        // The RIFF size leaves out its own four bytes and the four of the tag before it, hence the
        // 8.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    // One OGG page: capture pattern, version 0, header type, granule, serial, sequence, checksum (unchecked here), lacing.
    private static byte[] OggPage(long granule, int sequence, byte[] packet, byte headerType)
    {
        using var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        w.Write("OggS"u8); w.Write((byte)0); w.Write(headerType); w.Write(granule); w.Write(0x1234); w.Write(sequence); w.Write(0);
        // One lacing value describes the whole packet, so a packet must be shorter than 255 bytes;
        // 255 would mean that it continues in a further segment.
        w.Write((byte)1); w.Write((byte)packet.Length); w.Write(packet);
        w.Flush();
        return s.ToArray();
    }

    /// <summary>
    /// Chains three pages: the identification header (type 2, start of stream), a middle page at
    /// half the samples and a final page (type 4, end of stream) at the total. A reader that stops
    /// at the middle page would report half the length.
    /// </summary>
    internal static byte[] Ogg(int sampleRate, byte channels, long totalSamples)
    {
        var id = new List<byte> { 1 };
        id.AddRange(Encoding.ASCII.GetBytes("vorbis"));
        id.AddRange(new byte[4]);
        id.Add(channels);
        id.AddRange(BitConverter.GetBytes(sampleRate));
        id.AddRange(new byte[13]);
        return OggPage(0, 0, id.ToArray(), 2)
            .Concat(OggPage(totalSamples / 2, 1, new byte[] { 9, 9, 9 }, 0))
            .Concat(OggPage(totalSamples, 2, new byte[] { 7, 7 }, 4))
            .ToArray();
    }

    [Theory]
    [InlineData(8000, 1, 4000, false, 0.5f)]
    [InlineData(44100, 2, 88200, true, 2f)]
    public void Wav_length_comes_from_the_format_and_data_chunks(int rate, int channels, int frames, bool extraChunk, float seconds)
    {
        var bytes = Wav(rate, channels, frames, extraChunk);

        var clip = AudioClip.FromWav(bytes);

        Assert.Equal(seconds, clip.Length, 4);
        Assert.Equal((rate, channels, 16, frames * channels * 2), (clip.Frequency, clip.Channels, clip.BitsPerSample, clip.PcmData.Length));
        // With the length already checked, a matching last byte shows that the samples run to the
        // end of the file instead of starting too early.
        Assert.Equal(bytes[^1], clip.PcmData.Span[^1]);
    }

    // A chunk of 2,000 bytes before the data puts it past the header read at load; a size field past the end is cut short.
    [Theory]
    [InlineData(3, 0)]
    [InlineData(2000, 0)]
    [InlineData(3, 100)]
    public void A_wav_file_gives_the_samples_of_its_data_chunk(int extraChunkBytes, int bytesCut)
    {
        using var fixture = new RenderHost();
        Directory.CreateDirectory(fixture.TempFolder);
        var bytes = Wav(8000, 2, 400, extraChunk: true, extraChunkBytes);
        var path = Path.Combine(fixture.TempFolder, "tone.wav");
        // The data chunk comes last, so cutting 100 bytes leaves 1,500 of its 1,600 while its size
        // field still says 1,600.
        File.WriteAllBytes(path, bytes[..^bytesCut]);

        var clip = (AudioClip)AssetFileTypes.For(".wav")!(path);

        var whole = AudioClip.FromWav(bytes[..^bytesCut]);
        Assert.Equal((whole.Length, whole.Channels, whole.BitsPerSample), (clip.Length, clip.Channels, clip.BitsPerSample));
        Assert.Equal(whole.PcmData.ToArray(), clip.PcmData.ToArray());
        Assert.Equal(bytes[..^bytesCut], clip.FileData);
    }

    [Fact]
    public void A_wav_file_gone_before_its_samples_are_asked_for_plays_as_silence_with_a_warning()
    {
        using var fixture = new RenderHost();
        Directory.CreateDirectory(fixture.TempFolder);
        var path = Path.Combine(fixture.TempFolder, "gone.wav");
        File.WriteAllBytes(path, Wav(8000, 1, 800));
        var clip = (AudioClip)AssetFileTypes.For(".wav")!(path);
        // The clip has its length from loading, but its samples are read on demand, so deleting
        // the file here makes that later read fail.
        File.Delete(path);

        Assert.Equal((0.1f, true, null), (MathF.Round(clip.Length, 4), clip.PcmData.IsEmpty, clip.FileData));
        Assert.True(fixture.LogSink.Contains("gone.wav", LogLevel.Warning));
    }

    [Fact]
    public void Ogg_length_comes_from_the_sample_rate_and_the_last_granule_position()
    {
        // 66,150 samples at 22,050 per second make 3 seconds; the middle page's 33,075 would give
        // 1.5.
        var clip = AudioClip.FromOgg(Ogg(22050, 2, 66150));

        Assert.Equal(3f, clip.Length, 4);
        Assert.Equal((22050, 2, ".ogg"), (clip.Frequency, clip.Channels, clip.FileType));
    }

    [Fact]
    public void Sound_files_load_by_extension_and_unreadable_ones_are_silent_with_a_warning()
    {
        using var fixture = new RenderHost();
        Directory.CreateDirectory(fixture.TempFolder);
        string Write(string name, byte[] bytes) { var p = Path.Combine(fixture.TempFolder, name); File.WriteAllBytes(p, bytes); return p; }

        var wav = (AudioClip)AssetFileTypes.For(".wav")!(Write("click.wav", Wav(8000, 1, 800)));
        var ogg = (AudioClip)AssetFileTypes.For(".ogg")!(Write("music.ogg", Ogg(8000, 1, 16000)));
        // These bytes carry the RIFF and WAVE marks but no format or data chunk, so the loader
        // gets past the signature and finds nothing to play.
        var broken = (AudioClip)AssetFileTypes.For(".wav")!(Write("broken.wav", Encoding.ASCII.GetBytes("RIFF....WAVEjunk")));
        var missing = (AudioClip)AssetFileTypes.For(".ogg")!(Path.Combine(fixture.TempFolder, "none.ogg"));

        Assert.Equal(("click", 0.1f, "music", 2f), (wav.Name, MathF.Round(wav.Length, 4), ogg.Name, ogg.Length));
        Assert.Equal((0f, 0f), (broken.Length, missing.Length));
        Assert.True(fixture.LogSink.Contains("broken.wav", LogLevel.Warning));
        Assert.True(fixture.LogSink.Contains("none.ogg", LogLevel.Warning));
    }
}
