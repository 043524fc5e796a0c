namespace Orvo.Framework.TreeSerializing;

public partial class SerializableTree<T>
{
    /// <summary>One node: its data and the node indices of its children, in order (the list may be absent).</summary>
    public struct Node
    {
        public T m_Data;
        public List<int>? m_Children;

        public Node(T data, List<int>? children)
        {
            m_Data = data;
            m_Children = children;
        }

        public Node(T data) : this(data, null) { }
    }
}
