namespace Orvo.Framework.TreeSerializing;

public partial class SerializableTree<T>
{
    /// <summary>Appends a node: the root of an empty tree, else the root's last child.</summary>
    public virtual void Add(T item)
    {
        if (m_Nodes.Count == 0) m_Nodes.Add(new Node(item));
        else Add(item, 0);
    }

    /// <summary>Appends a node as the last child of <paramref name="parentIndex"/>.</summary>
    public void Add(T item, int parentIndex)
    {
        CheckNodeIndex(parentIndex);
        m_Nodes.Add(new Node(item));
        ChildrenOf(parentIndex).Add(m_Nodes.Count - 1);
    }

    /// <summary>Adds each item, in order, as a child of <paramref name="parentIndex"/>; nothing for an absent sequence.</summary>
    public void AddRange(IEnumerable<T>? items, int parentIndex)
    {
        if (items is null) return;
        CheckNodeIndex(parentIndex);
        foreach (var item in items) Add(item, parentIndex);
    }

    public virtual void Clear() => m_Nodes.Clear();

    /// <summary>Removes the first node holding the item, handing its children to its parent; false when none was removed.</summary>
    public virtual bool Remove(T item) => RemoveNode(IndexOf(item));

    /// <summary>Removes a node, handing its children to its parent; the root and unknown indices are left alone.</summary>
    public void RemoveAt(int nodeIndex) => RemoveNode(nodeIndex);

    private bool RemoveNode(int n)
    {
        if (n < 0 || n >= m_Nodes.Count) return false;
        var parent = GetParentIndex(n);
        if (parent == InvalidIndex) return false;
        if (m_Nodes[n].m_Children is { } orphans) ChildrenOf(parent).AddRange(orphans);
        m_Nodes.RemoveAt(n);
        foreach (var node in m_Nodes)
        {
            var children = node.m_Children;
            if (children is null) continue;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (children[i] == n) children.RemoveAt(i);
                else if (children[i] > n) children[i]--;
            }
        }
        return true;
    }

    // Gives a node without a child list an empty one first.
    private List<int> ChildrenOf(int nodeIndex)
    {
        var node = m_Nodes[nodeIndex];
        if (node.m_Children is null)
        {
            node.m_Children = new List<int>();
            m_Nodes[nodeIndex] = node;
        }
        return node.m_Children;
    }
}
