using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>The UI elements of one frame in drawing order (canvas order, then hierarchy order, later siblings on top).</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawItem> _items = new();

    /// <summary>The frame the list was built in.</summary>
    public int Frame { get; internal set; } = -1;

    /// <summary>Number of items.</summary>
    public int Count => _items.Count;

    /// <summary>The items, valid until the next build.</summary>
    public ReadOnlySpan<UiDrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>One item by position.</summary>
    public ref readonly UiDrawItem this[int index] => ref CollectionsMarshal.AsSpan(_items)[index];

    internal void Clear() => _items.Clear();

    /// <summary>Makes room for this many items, so building the list grows nothing.</summary>
    internal void Reserve(int count) => _items.EnsureCapacity(count);

    internal void Add(in UiDrawItem item) => _items.Add(item);
}
