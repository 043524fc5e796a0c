using BenchmarkDotNet.Attributes;
using Orvo.Engine;
using ORVO.Velmora.Controllers;
using Velmora.App;

namespace Velmora.Bench.Micro;

/// <summary>
/// One headless frame of the first level in play, against a frame of a host with nothing loaded. Each iteration
/// reloads the level and lets the autoplay press its start button; the measured frames then run without input,
/// so the crane's timer releases the pieces and the drops, landings and ratings happen among them.
/// </summary>
[MemoryDiagnoser, ShortRunJob, InvocationCount(FramesPerIteration)]
public class HostFrameBenchmarks
{
    private const int FramesPerIteration = 600;
    private const float Frame = 1f / 60f;
    private const int WarmUpFrames = 20_000;
    private EngineHost _host = null!;
    private string _level = null!;

    [GlobalSetup(Target = nameof(EmptyHostFrame))]
    public void SetupEmpty()
    {
        _host = BenchContent.NewHost(withContent: false);
        for (var i = 0; i < WarmUpFrames; i++) _host.Step(Frame);
    }

    // The few frames of a short run would otherwise measure code that the runtime has not finished optimising.
    [GlobalSetup(Target = nameof(LevelSceneFrame))]
    public void SetupLevel()
    {
        _host = BenchContent.NewHost();
        _level = ShippedLevels.FrameBenchmarkScene(_host);
        for (var played = 0; played < WarmUpFrames;)
        {
            _host.Scenes.LoadSceneNow(_host.Scenes.BuildIndexOf(_level));
            played += Velmora.Bench.AutoplayDriver.PlayLevel(_host, _level).Frames;
        }
    }

    [IterationSetup(Target = nameof(LevelSceneFrame))]
    public void StartLevel()
    {
        _host.Scenes.LoadSceneNow(_host.Scenes.BuildIndexOf(_level));
        var player = new Autoplayer(_host, AutoplayMode.Perfect, levelLimit: 1, TextWriter.Null);
        for (var i = 0; i < 600 && _host.Scenes.FindObjectOfType<LevelController>() is not { isLevelStarted: true }; i++)
        {
            player.BeforeFrame();
            _host.Step(Frame);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void EmptyHostFrame() => _host.Step(Frame);

    [Benchmark]
    public void LevelSceneFrame() => _host.Step(Frame);
}
