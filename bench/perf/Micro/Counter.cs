namespace Velmora.Bench.Micro;

/// <summary>A listener with real work to do, so calls through every path cost the same and cannot be dropped.</summary>
public sealed class Counter
{
    public int Sum;

    public void Add(int value) => Sum += value;

    public void Tick() => Sum++;
}
