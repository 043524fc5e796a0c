/*
 * Compares listeners that match a one-argument event with listeners that take no argument, in two
 * categories with a baseline each. Setup builds the two actions to attach and fills two events
 * with ten listeners apiece. The attach methods use a third event, so they never change how many
 * listeners the firing methods call.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Orvo.Framework.GenericEventSystem;

namespace Velmora.Bench.Micro;

/// <summary>
/// A callable without arguments on a one-argument event goes through a converter: attaching it against attaching an action
/// of the event's own signature, and firing ten of them against ten direct listeners.
/// </summary>
[MemoryDiagnoser, ShortRunJob]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory), CategoriesColumn]
public class ConverterBenchmarks
{
    private const int FiredListeners = 10;
    private readonly CustomEvent<int> _attachTarget = new();
    private readonly CustomEvent<int> _direct = new();
    private readonly CustomEvent<int> _converted = new();
    private readonly Counter _counter = new();
    private CustomAction<int> _sameArity = null!;
    private CustomAction _lowerArity = null!;

    [GlobalSetup]
    public void Setup()
    {
        _sameArity = new CustomAction<int>(_counter.Add);
        _lowerArity = new CustomAction(_counter.Tick);
        for (var i = 0; i < FiredListeners; i++)
        {
            // Both events get listeners on the same counters, so firing differs only in the path
            // to Add or Tick.
            var counter = new Counter();
            _direct.AddListener(new CustomAction<int>(counter.Add));
            _converted.AddListener(new CustomAction(counter.Tick));
        }
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Attach")]
    public void AttachSameArity()
    {
        // The cast gives both attach benchmarks the same static argument type, so both resolve to
        // the same AddListener overload.
        _attachTarget.AddListener((BaseAction)_sameArity);
        // Without this the event would gain a listener at each call; the figure therefore covers
        // attaching plus removing.
        _attachTarget.RemoveAllListeners();
    }

    [Benchmark, BenchmarkCategory("Attach")]
    public void AttachThroughConverter()
    {
        _attachTarget.AddListener((BaseAction)_lowerArity);
        _attachTarget.RemoveAllListeners();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Fire10")]
    public void FireDirect() => _direct.Invoke(7);

    [Benchmark, BenchmarkCategory("Fire10")]
    public void FireThroughConverter() => _converted.Invoke(7);
}
