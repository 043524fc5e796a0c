/*
 * Checks log rotation by writing far more than the kept files can hold, then reading the survivors
 * back from oldest to newest.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-log-").FullName;

    [Fact]
    public void A_log_past_its_size_moves_to_the_numbered_files_and_only_the_newest_old_files_are_kept()
    {
        var path = Path.Combine(_folder, "velmora.log");
        // Each message is 70 characters, so 100 of them exceed the 4000 bytes that four files of
        // 1000 can hold, and the oldest must go.
        using (var sink = new FileLogSink(path, rotateBytes: 1000))
            for (var i = 0; i < 100; i++) sink.Write(new LogEntry(LogLevel.Info, $"entry {i:D3} " + new string('x', 60), null, null));

        var files = Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["velmora.log", "velmora.log.1", "velmora.log.2", "velmora.log.3"], files);
        Assert.All(Directory.GetFiles(_folder), f => Assert.InRange(new FileInfo(f).Length, 1, 1000));
        var kept = new[] { ".3", ".2", ".1", "" }.SelectMany(suffix => File.ReadAllLines(path + suffix)).ToList();
        Assert.EndsWith("entry 099 " + new string('x', 60), kept[^1]);
        Assert.Equal(kept.Count, kept.Distinct().Count());
        // Skips the first 28 characters of each line; zero padding makes ordinal order match
        // numeric order, so 009 precedes 010.
        Assert.All(kept.Zip(kept.Skip(1)), pair => Assert.True(string.CompareOrdinal(pair.First[28..], pair.Second[28..]) < 0, $"{pair.First} before {pair.Second}"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
