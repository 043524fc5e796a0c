using System.Collections;
using Orvo.Engine;

namespace Orvo.Framework.TreeSerializing;

/// <summary>A tree kept as a flat node list (node 0 is the root, each node lists its children's indices), so it can be stored in an asset.</summary>
public partial class SerializableTree<T> : ICollection<T>
{
    public const int InvalidIndex = -1;

    [Stored] protected List<Node> m_Nodes = new();

    public virtual int Count => m_Nodes.Count;

    public virtual bool IsReadOnly => false;

    /// <summary>0 when the tree has nodes, else <see cref="InvalidIndex"/>.</summary>
    public int GetRootIndex() => m_Nodes.Count > 0 ? 0 : InvalidIndex;

    /// <summary>The node reached from the root by always taking the last child; <see cref="InvalidIndex"/> for an empty tree.</summary>
    public int GetLastLeafIndex()
    {
        if (m_Nodes.Count == 0) return InvalidIndex;
        var index = 0;
        while (m_Nodes[index].m_Children is { Count: > 0 } children) index = children[^1];
        return index;
    }

    /// <summary>The data of a node.</summary>
    public T GetItem(int nodeIndex)
    {
        CheckNodeIndex(nodeIndex);
        return m_Nodes[nodeIndex].m_Data;
    }

    /// <summary>The number of children of a node.</summary>
    public int GetChildrenCount(int nodeIndex)
    {
        CheckNodeIndex(nodeIndex);
        return m_Nodes[nodeIndex].m_Children?.Count ?? 0;
    }

    /// <summary>The node index of a node's child at a position of its child list.</summary>
    public int GetChild(int nodeIndex, int childIndex)
    {
        CheckNodeIndex(nodeIndex);
        CheckChildIndex(nodeIndex, childIndex);
        return m_Nodes[nodeIndex].m_Children![childIndex];
    }

    /// <summary>The index of the node listing this one as a child; <see cref="InvalidIndex"/> for the root.</summary>
    public int GetParentIndex(int nodeIndex)
    {
        if (nodeIndex < 0 || nodeIndex >= m_Nodes.Count) throw new IndexOutOfRangeException("Tree does not have node with index " + nodeIndex);
        for (var i = 0; i < m_Nodes.Count; i++)
        {
            if (m_Nodes[i].m_Children?.Contains(nodeIndex) == true) return i;
        }
        return InvalidIndex;
    }

    /// <summary>Index of the first node whose data equals the item; <see cref="InvalidIndex"/> when none.</summary>
    public int IndexOf(T item)
    {
        for (var i = 0; i < m_Nodes.Count; i++)
        {
            if (IsEqual(m_Nodes[i].m_Data, item)) return i;
        }
        return InvalidIndex;
    }

    /// <summary>Index of the last node whose data equals the item; <see cref="InvalidIndex"/> when none.</summary>
    public int LastIndexOf(T item)
    {
        for (var i = m_Nodes.Count - 1; i >= 0; i--)
        {
            if (IsEqual(m_Nodes[i].m_Data, item)) return i;
        }
        return InvalidIndex;
    }

    public virtual bool Contains(T item) => IndexOf(item) != InvalidIndex;

    /// <summary>Copies node data in node order from <paramref name="arrayIndex"/> on, stopping at the array's end.</summary>
    public virtual void CopyTo(T[] items, int arrayIndex)
    {
        if (items is null) return;
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        for (var i = 0; i < m_Nodes.Count && arrayIndex + i < items.Length; i++) items[arrayIndex + i] = m_Nodes[i].m_Data;
    }

    public virtual IEnumerator<T> GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Whether two items count as the same.</summary>
    protected virtual bool IsEqual(T item1, T item2) => Equals(item1, item2);

    private void CheckNodeIndex(int nodeIndex)
    {
        if (nodeIndex < 0 || nodeIndex >= m_Nodes.Count)
            throw new IndexOutOfRangeException($"Node index is out of nodes range in tree: (0-{m_Nodes.Count - 1})");
    }

    private void CheckChildIndex(int nodeIndex, int childIndex)
    {
        var children = m_Nodes[nodeIndex].m_Children;
        if (children is null)
            throw new InvalidOperationException($"Children list in specified node with index {nodeIndex} is null. Tree cannot return its children.");
        if (children.Count == 0)
            throw new InvalidOperationException($"Specified node with index {nodeIndex} has no children. Tree cannot return its children.");
        if (childIndex < 0 || childIndex >= children.Count)
            throw new IndexOutOfRangeException($"Child index {childIndex} is out of children range of node with index {nodeIndex}");
    }
}
