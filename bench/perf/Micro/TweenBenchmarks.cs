using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvo.Engine;

namespace Velmora.Bench.Micro;

/// <summary>
/// One frame of 1,000 running local-position tweens (looping yoyo, so they never finish) against the same easing and
/// assignment written by hand over the same transforms; an empty frame shows what the rest of the frame costs.
/// </summary>
[MemoryDiagnoser, ShortRunJob]
public class TweenBenchmarks
{
    private const int Count = 1000;
    private const float Frame = 1f / 60f, Duration = 1f;
    private readonly Transform[] _transforms = new Transform[Count];
    private readonly float[] _elapsed = new float[Count];
    private EngineHost _host = null!;

    [GlobalSetup(Targets = [nameof(TweenFrame)])]
    public void SetupTweens()
    {
        MakeObjects();
        for (var i = 0; i < Count; i++)
            _transforms[i].TweenLocalPosition(new Vector3(i, 1f, 0f), Duration).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.0001f);
        _host.Step(Frame);
    }

    [GlobalSetup(Targets = [nameof(HandWritten), nameof(EmptyFrame)])]
    public void SetupObjects() => MakeObjects();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void HandWritten()
    {
        for (var i = 0; i < Count; i++)
        {
            var elapsed = (_elapsed[i] + Frame) % (2f * Duration);
            _elapsed[i] = elapsed;
            var t = elapsed <= Duration ? elapsed / Duration : 2f - elapsed / Duration;
            var eased = -t * (t - 2f);
            _transforms[i].LocalPosition = Vector3.Lerp(Vector3.Zero, new Vector3(i, 1f, 0f), eased);
        }
    }

    [Benchmark]
    public void TweenFrame() => _host.Step(Frame);

    [Benchmark]
    public void EmptyFrame() => _host.Step(Frame);

    private void MakeObjects()
    {
        _host = BenchContent.NewHost(withContent: false);
        for (var i = 0; i < Count; i++) _transforms[i] = new SceneObject($"Tweened {i}").Transform;
    }
}
