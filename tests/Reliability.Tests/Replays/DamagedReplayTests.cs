/*
 * Feeds the game executable a table of files that are not playable replays and checks that each is
 * refused with exit code 1 and a line giving the path and the reason. The class fixture records
 * one real run, and many rows are derived from it: some alter the bytes of the file directly,
 * others write it again with a changed header or other frames. CaseTable.RunAll takes each row
 * through the same steps: make the file in a fresh folder, run the game headless on it, check exit
 * code and output.
 */
using Velmora.App;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Replays;

public sealed class DamagedReplayTests(RecordedRun recorded) : IClassFixture<RecordedRun>
{
    /// <summary>
    /// Make receives the path to fill and may leave it missing. Reason is matched as a fragment, so
    /// it can stop before text that varies.
    /// </summary>
    public sealed record Row(string Name, Action<string> Make, string Reason);

    [Fact]
    public void Each_damaged_or_foreign_replay_is_refused_with_exit_1_and_a_message_naming_the_file_and_what_is_wrong()
    {
        var real = File.ReadAllBytes(recorded.File);
        var contents = ReplayFile.Read(recorded.File);
        var header = contents.Header;
        // The reader stands at the first frame once the header is read, so this takes the rest of
        // the stream as raw bytes.
        var frames = contents.Frames.ReadBytes((int)(contents.Frames.BaseStream.Length - contents.Frames.BaseStream.Position));
        // Goes through ReplayFile.Write, so the file is well formed and the refusal has to come
        // from the header or the frames, not from the checksum. An empty otherFrames is not null
        // and therefore replaces the recorded frames.
        Row Rewritten(string name, ReplayHeader changed, string reason, byte[]? otherFrames = null) =>
            new(name, path => ReplayFile.Write(path, changed, otherFrames ?? frames), reason);
        // Hashes appear in the reasons cut to 12 characters: 0123456789abcdef is reported as
        // 0123456789ab. Rows that go through Seal get a matching checksum, so their refusal is
        // about the format or the contents.
        var rows = new[]
        {
            new Row("missing", _ => { }, "there is no such file"),
            new Row("a folder", path => Directory.CreateDirectory(path), "it is a folder, not a regular file"),
            new Row("empty", path => File.WriteAllBytes(path, []), "it is not a Velmora replay (it does not begin like one)"),
            new Row("another kind of file", path => File.WriteAllText(path, """{"ints": {}}"""), "it is not a Velmora replay"),
            new Row("cut before its checksum", path => File.WriteAllBytes(path, real[..20]), "it is cut short: it ends before its checksum"),
            new Row("cut in its body", path => File.WriteAllBytes(path, real[..^10]), "it is damaged or cut short: its contents do not match their checksum"),
            new Row("a byte changed", path => File.WriteAllBytes(path, Flipped(real, real.Length - 5)), "it is damaged or cut short: its contents do not match their checksum"),
            new Row("a later format", path => File.WriteAllBytes(path, ReplayFile.Seal(real.AsSpan(48), format: 2)), "it is a replay of format 2, and this game reads format 1"),
            new Row("sealed but not compressed", path => File.WriteAllBytes(path, ReplayFile.Seal("not a replay"u8)), "it is damaged:"),
            Rewritten("another game version", header with { GameVersion = "0.0.1" }, $"it was recorded by Velmora 0.0.1, and this is Velmora {GameVersion.Current}"),
            Rewritten("other content", header with { ContentHash = "0123456789abcdef" }, "it was recorded with other content (content 0123456789ab there,"),
            Rewritten("imported pictures not here", header with { PicturesHash = "fedcba9876543210" }, "it was recorded with imported pictures this data folder does not hold as they were (pictures fedcba987654 there, none here)"),
            Rewritten("no frames", header with { Frames = 0 }, "it holds no frames", []),
            Rewritten("more frames than held", header with { Frames = header.Frames + 1 }, "it is damaged: Unable to read beyond the end of the stream"),
            Rewritten("a key that is none", header with { Frames = 1 }, "it is damaged: a frame names key 200, which is no key", [5, 0x89, 0x88, 0x88, 0x3C, 1, 200, 1]),
        };

        CaseTable.RunAll(rows, row => row.Name, row =>
        {
            // A folder per row leaves the data directory empty, which the imported pictures row
            // relies on for its "none here".
            using var folder = new TempFolder();
            var path = Path.Combine(folder.Path, $"{row.Name}.replay");
            row.Make(path);

            var run = Executable.Run("--headless", "--replay", path, "--data-dir", Path.Combine(folder.Path, "data"));

            Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}\n{run.Output}");
            Assert.Contains($"velmora: The replay {path} cannot be played: {row.Reason}", run.Output);
            // Stack trace lines in .NET begin with this text, so the refusal must not surface as
            // an exception dump.
            Assert.DoesNotContain("   at ", run.Output);
        });
    }

    /// <summary>
    /// Works on a clone because the other rows use the same array. The exclusive or with 0x40 flips
    /// one bit, so the byte is sure to differ while the length stays the same.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x40;
        return copy;
    }
}
