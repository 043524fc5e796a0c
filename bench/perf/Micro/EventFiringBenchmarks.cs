/*
 * Times three ways of calling the same number of listeners; Setup adds each listener to all three
 * holders, so the work done is equal and only the dispatch differs.
 */
using BenchmarkDotNet.Attributes;
using Orvo.Framework.GenericEventSystem;

namespace Velmora.Bench.Micro;

/// <summary>Firing a one-argument event against a plain delegate list walked the same way (last added first) and one multicast delegate.</summary>
[MemoryDiagnoser, ShortRunJob]
public class EventFiringBenchmarks
{
    private readonly List<Action<int>> _list = new();
    private readonly CustomEvent<int> _event = new();
    private Action<int>? _multicast;

    [Params(1, 10, 100)]
    public int Listeners;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Listeners; i++)
        {
            Action<int> listener = new Counter().Add;
            _list.Add(listener);
            _multicast += listener;
            _event.AddListener(listener);
        }
    }

    [Benchmark(Baseline = true)]
    public void DelegateList()
    {
        var list = _list;
        // With 3 listeners this calls 2, 1, 0, whereas the multicast delegate calls them in the
        // order added.
        for (var i = list.Count - 1; i >= 0; i--) list[i](7);
    }

    /// <summary>
    /// Not null, because the smallest listener count is 1.
    /// </summary>
    [Benchmark]
    public void MulticastDelegate() => _multicast!(7);

    [Benchmark]
    public void CustomEvent() => _event.Invoke(7);
}
