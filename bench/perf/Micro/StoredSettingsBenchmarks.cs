using BenchmarkDotNet.Attributes;
using Orvo.Engine;

namespace Velmora.Bench.Micro;

/// <summary>
/// Setting 1,000 integer entries and writing the settings file, against a plain dictionary serialised to a file
/// with the same care (temporary file flushed to disk, then renamed over the old one).
/// </summary>
[MemoryDiagnoser, ShortRunJob]
public class StoredSettingsBenchmarks
{
    private const int Entries = 1000;
    private readonly string[] _keys = Enumerable.Range(0, Entries).Select(i => $"level.{i}.best").ToArray();
    private readonly Dictionary<string, int> _plain = new(StringComparer.Ordinal);
    private EngineHost _host = null!;
    private string _plainPath = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchContent.NewHost(withContent: false);
        _plainPath = Path.Combine(Path.GetDirectoryName(_host.Settings.FilePath)!, "plain.json");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainDictionaryToFile()
    {
        var round = ++_round;
        for (var i = 0; i < Entries; i++) _plain[_keys[i]] = round + i;
        PlainSettingsFile.Write(_plainPath, _plain);
    }

    [Benchmark]
    public void StoredSettingsSave()
    {
        var round = ++_round;
        var settings = _host.Settings;
        for (var i = 0; i < Entries; i++) settings.SetInt(_keys[i], round + i);
        settings.Save();
    }
}
