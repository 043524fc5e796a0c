using BenchmarkDotNet.Attributes;
using Orvo.Engine;

namespace Velmora.Bench.Micro;

/// <summary>One headless frame with a level scene loaded, against a frame of a host with nothing loaded.</summary>
[MemoryDiagnoser, ShortRunJob]
public class HostFrameBenchmarks
{
    private const float Frame = 1f / 60f;
    private EngineHost _host = null!;

    [GlobalSetup(Target = nameof(EmptyHostFrame))]
    public void SetupEmpty() => _host = BenchContent.NewHost(withContent: false);

    [GlobalSetup(Target = nameof(LevelSceneFrame))]
    public void SetupLevel()
    {
        _host = BenchContent.NewHost();
        _host.Scenes.LoadSceneNow(_host.Scenes.BuildIndexOf(ShippedLevels.FrameBenchmarkScene(_host)));
        // Past the first frames, so creation and first-frame work is not measured.
        for (var i = 0; i < 10; i++) _host.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void EmptyHostFrame() => _host.Step(Frame);

    [Benchmark]
    public void LevelSceneFrame() => _host.Step(Frame);
}
