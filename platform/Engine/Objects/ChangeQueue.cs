namespace Orvo.Engine;

/// <summary>
/// Members whose derived state must be taken again, each queued once. The queue is only emptied when its world next
/// needs that state (which may be never, as for a draw list nobody draws), so members that left the world are
/// dropped whenever it has doubled, and it never grows with what came and went.
/// </summary>
internal sealed class ChangeQueue<T> where T : class, IQueuedForChange
{
    private const int MinimumCompaction = 64;
    private readonly List<T> _items = new();
    private int _compactAt = MinimumCompaction;

    public void Add(T item)
    {
        if (item.Queued) return;
        item.Queued = true;
        _items.Add(item);
        if (_items.Count < _compactAt) return;
        _items.RemoveAll(static x =>
        {
            if (x.Listed) return false;
            x.Queued = false;
            return true;
        });
        _compactAt = Math.Max(MinimumCompaction, _items.Count * 2);
    }

    /// <summary>Hands every queued member still listed to <paramref name="take"/> and empties the queue.</summary>
    public void Drain(Action<T> take)
    {
        // By index, so a member queued by a taker is taken too rather than cleared away still marked as queued.
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.Queued = false;
            if (item.Listed) take(item);
        }
        _items.Clear();
    }
}
