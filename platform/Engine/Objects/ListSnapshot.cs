using System.Buffers;

namespace Orvo.Engine;

/// <summary>
/// A list's items copied into a pooled array, for a walk that may change the list under it (hooks that add or
/// remove children or components) without making a new array each time; disposing hands the array back.
/// </summary>
internal readonly ref struct ListSnapshot<T>
{
    private readonly T[] _items;
    private readonly int _count;

    public ListSnapshot(IReadOnlyList<T> list)
    {
        _count = list.Count;
        _items = _count == 0 ? [] : ArrayPool<T>.Shared.Rent(_count);
        for (var i = 0; i < _count; i++) _items[i] = list[i];
    }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, _count);

    public void Dispose()
    {
        if (_items.Length > 0) ArrayPool<T>.Shared.Return(_items, clearArray: true);
    }
}
