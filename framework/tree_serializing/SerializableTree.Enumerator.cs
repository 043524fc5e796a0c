using System.Collections;

namespace Orvo.Framework.TreeSerializing;

public partial class SerializableTree<T>
{
    /// <summary>Walks the tree depth first, parents before children, children in list order.</summary>
    public class Enumerator : IEnumerator<T>
    {
        private readonly Stack<int> m_TraversedNodes = new();
        private readonly SerializableTree<T> m_Tree;

        public Enumerator(SerializableTree<T> tree) => m_Tree = tree;

        /// <summary>The data of the node reached last.</summary>
        public T Current
        {
            get
            {
                if (m_TraversedNodes.Count == 0)
                    throw new InvalidOperationException("Cannot return current item in tree. No nodes has been traversed yet or tree of " +
                                                        $"type {m_Tree.GetType().Name} is empty.");
                return m_Tree.m_Nodes[m_TraversedNodes.Peek()].m_Data;
            }
        }

        object? IEnumerator.Current => Current;

        /// <summary>Steps to the next node; after the last one the path is empty, so the next call starts at the root again.</summary>
        public bool MoveNext()
        {
            var nodes = m_Tree.m_Nodes;
            if (nodes.Count == 0) return false;
            if (m_TraversedNodes.Count == 0)
            {
                m_TraversedNodes.Push(0);
                return true;
            }
            if (nodes[m_TraversedNodes.Peek()].m_Children is { Count: > 0 } children)
            {
                m_TraversedNodes.Push(children[0]);
                return true;
            }
            while (true)
            {
                var current = m_TraversedNodes.Pop();
                if (m_TraversedNodes.Count == 0) return false;
                var siblings = nodes[m_TraversedNodes.Peek()].m_Children!;
                var next = siblings.IndexOf(current) + 1;
                if (next < siblings.Count)
                {
                    m_TraversedNodes.Push(siblings[next]);
                    return true;
                }
            }
        }

        public void Reset() => m_TraversedNodes.Clear();

        public void Dispose() => m_TraversedNodes.Clear();
    }
}
