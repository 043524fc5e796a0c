namespace Orvo.Engine;

/// <summary>
/// The live members of a physics world. Removing leaves a hole that is swept at the next <see cref="Compact"/>,
/// so a hook that disables a body in the middle of a step does not shift the lists being walked.
/// </summary>
internal sealed class Registry<T> where T : class
{
    private readonly List<T?> _items = new();
    // Membership by reference, so adding stays cheap with many members (a list search made it grow with their square).
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    private bool _holes;

    public int Count => _items.Count;

    /// <summary>The member at an index, or null where one was removed during this step.</summary>
    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (_members.Add(item)) _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_members.Remove(item)) return;
        var index = _items.IndexOf(item);
        _items[index] = null;
        _holes = true;
    }

    public void Compact()
    {
        if (!_holes) return;
        _items.RemoveAll(static item => item is null);
        _holes = false;
    }
}
