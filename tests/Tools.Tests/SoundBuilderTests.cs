/*
 * Guards the committed sound files and the loops among them. One test writes the whole
 * SoundCatalogue to a scratch folder, compares it byte for byte with the checkout and reads the
 * WAV header fields. The other builds a single sound in memory and examines its samples, without
 * going through a file.
 */
using System.Buffers.Binary;
using Velmora.Tools.SoundBuilder;

namespace Velmora.Tools.Tests;

public class SoundBuilderTests
{
    [Fact]
    public void Committed_sounds_match_a_fresh_build_in_the_expected_format()
    {
        using var temp = new TempFolder();
        SoundCatalogue.WriteAll(temp.Path, TextWriter.Null);

        var committed = Path.Combine(Checkout.Content, "sounds");
        foreach (var (name, _) in SoundCatalogue.All)
        {
            var bytes = File.ReadAllBytes(Path.Combine(temp.Path, name + ".wav"));
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, name + ".wav"))),
                $"{name}.wav differs from a fresh build; run the sound builder and commit the result");
            // The offsets are those of a plain 44-byte WAV header: the size at 4 leaves out the
            // first 8 bytes, then come channels at 22, sample rate at 24, bits per sample at 34,
            // and at 40 the data size, which is everything after the header.
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
            Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
            Assert.Equal(bytes.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        }
    }

    // A loop clicks where its last sample jumps to its first by more than the sound ever jumps between neighbours.
    [Theory]
    [InlineData("motor_hum", 0.9, 1.1)]
    [InlineData("music", 20, 30)]
    public void Loops_join_without_a_click(string name, double minSeconds, double maxSeconds)
    {
        var samples = SoundCatalogue.All.Single(s => s.Name == name).Build().Samples;
        // At 22050 samples a second, 0.9 to 1.1 seconds means 19845 to 24255 samples.
        Assert.InRange(samples.Length / 22050.0, minSeconds, maxSeconds);
        float largestStep = 0;
        // Starts at 1 because each sample is compared with the one before it.
        for (int i = 1; i < samples.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep,
            $"the loop point jumps by {Math.Abs(samples[0] - samples[^1])}, more than any step inside ({largestStep})");
    }
}
