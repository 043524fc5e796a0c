using Orvo.Framework.GenericEventSystem;

namespace Velmora.Bench;

/// <summary>
/// A fired event with 10 listeners against a plain delegate list holding the same listeners, walked the same way.
/// With one listener class the runtime may devirtualise the list's single call target; with four it cannot.
/// </summary>
public static class EventBudget
{
    private const int Listeners = 10;

    public static IEnumerable<BudgetLine> Lines()
    {
        foreach (var classes in new[] { 1, 4 })
        {
            var list = new List<Action<int>>();
            var fired = new CustomEvent<int>();
            for (var i = 0; i < Listeners; i++)
            {
                var listener = Listener(i % classes);
                list.Add(listener);
                fired.AddListener(listener);
            }
            var result = AlternatingRounds.Run(() => fired.Invoke(7), () => WalkList(list), rounds: 501, repeats: 20_000, threadCpuTime: true);
            yield return new BudgetLine($"event-10-listeners-{classes}-class{(classes > 1 ? "es" : "")}", result.Measured, result.Anchor,
                "ns per firing", "plain delegate list", 1.2, AtLeast: false);
            if (classes == 4) yield return BudgetLine.AtMost("event-10-listeners-bytes-per-firing", result.MeasuredBytes, 0, "B");
        }
    }

    private static void WalkList(List<Action<int>> list)
    {
        for (var i = list.Count - 1; i >= 0; i--) list[i](7);
    }

    private static Action<int> Listener(int kind) => kind switch
    {
        0 => new First().Add,
        1 => new Second().Add,
        2 => new Third().Add,
        _ => new Fourth().Add,
    };

    private sealed class First { public int Sum; public void Add(int v) => Sum += v; }
    private sealed class Second { public int Sum; public void Add(int v) => Sum ^= v; }
    private sealed class Third { public long Sum; public void Add(int v) => Sum += v * 3; }
    private sealed class Fourth { public int Sum; public void Add(int v) => Sum = Sum * 31 + v; }
}
