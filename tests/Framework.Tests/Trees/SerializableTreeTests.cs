/*
 * Covers SerializableTree, which keeps its nodes in a numbered list and links them by index. Two
 * orders matter: searching and copying follow node order, while enumeration goes depth first. Most
 * tests start from Sample, where the two differ (a, b, c, d against a, b, d, c), and read the tree
 * through Walk. The rest cover removal, misuse messages, item equality and a JSON round trip.
 */
using Orvo.Engine;
using Orvo.Framework.TreeSerializing;
using Xunit;

namespace Orvo.Framework.Tests.Trees;

public class SerializableTreeTests
{
    // a(0) -> b(1), c(2); b -> d(3)
    private static SerializableTree<string> Sample()
    {
        var tree = new SerializableTree<string>();
        tree.Add("a");
        // Without a parent index the node goes under the root, as "c" does with an explicit 0.
        tree.Add("b");
        tree.Add("c", 0);
        tree.Add("d", 1);
        return tree;
    }

    // Walked by hand: list builders copy an ICollection in node order instead of enumerating it.
    private static List<string> Walk(IEnumerable<string> tree)
    {
        var items = new List<string>();
        foreach (var item in tree) items.Add(item);
        return items;
    }

    [Fact]
    public void NavigatesAndEnumeratesDepthFirst()
    {
        var tree = Sample();
        Assert.Equal(["a", "b", "d", "c"], Walk(tree));
        // The last leaf is found by place in the tree, not by number: c at index 2 is the root's
        // last child, although d has the highest index.
        Assert.Equal(2, tree.GetLastLeafIndex());
        Assert.Equal(1, tree.GetParentIndex(3));
        Assert.Equal(-1, tree.GetParentIndex(0));
        Assert.Equal(3, tree.GetChild(1, 0));
        Assert.Equal(0, tree.GetChildrenCount(3));
        Assert.Equal(-1, new SerializableTree<string>().GetLastLeafIndex());
    }

    [Fact]
    public void EnumeratorStartsAgainAfterTheEndAndGuardsCurrent()
    {
        var enumerator = Sample().GetEnumerator();
        var error = Assert.Throws<InvalidOperationException>(() => enumerator.Current);
        Assert.Equal("Cannot return current item in tree. No nodes has been traversed yet or tree of type SerializableTree`1 is empty.", error.Message);
        while (enumerator.MoveNext()) { }
        // After MoveNext has returned false, the next call starts over at the root instead of
        // staying at the end.
        Assert.True(enumerator.MoveNext());
        Assert.Equal("a", enumerator.Current);
        Assert.False(new SerializableTree<string>().GetEnumerator().MoveNext());
    }

    [Fact]
    public void RemovingANodeHandsItsChildrenToItsParentAndRenumbers()
    {
        var tree = Sample();
        Assert.True(tree.Remove("b"));
        Assert.Equal(3, tree.Count);
        // Removing b (1) shifts c from 2 to 1 and d from 3 to 2. The orphan d is appended after c
        // in the root's children, hence 1, 2.
        Assert.Equal([1, 2], [tree.GetChild(0, 0), tree.GetChild(0, 1)]);
        Assert.Equal(["a", "c", "d"], Walk(tree));

        // None of these calls changes the tree: the root still has children, and Count and -1 are
        // outside the index range. They return quietly, unlike the lookups in Misuses, which
        // throw.
        tree.RemoveAt(0);
        tree.RemoveAt(tree.Count);
        tree.RemoveAt(-1);
        Assert.False(tree.Remove("a"));
        Assert.False(tree.Remove("missing"));
        Assert.Equal(["a", "c", "d"], Walk(tree));
    }

    /// <summary>
    /// A leaf that never had children and a node whose last child was removed fail with different
    /// messages: c has a null list, while b has an empty one once d is gone.
    /// </summary>
    public static TheoryData<Action<SerializableTree<string>>, Type, string> Misuses => new()
    {
        { t => t.GetItem(4), typeof(IndexOutOfRangeException), "Node index is out of nodes range in tree: (0-3)" },
        { t => t.Add("x", -1), typeof(IndexOutOfRangeException), "Node index is out of nodes range in tree: (0-3)" },
        { t => t.GetChild(2, 0), typeof(InvalidOperationException), "Children list in specified node with index 2 is null. Tree cannot return its children." },
        { t => { t.RemoveAt(3); t.GetChild(1, 0); }, typeof(InvalidOperationException), "Specified node with index 1 has no children. Tree cannot return its children." },
        { t => t.GetChild(0, 2), typeof(IndexOutOfRangeException), "Child index 2 is out of children range of node with index 0" },
        { t => t.GetParentIndex(7), typeof(IndexOutOfRangeException), "Tree does not have node with index 7" },
    };

    [Theory, MemberData(nameof(Misuses))]
    public void MisuseThrowsWithItsMessage(Action<SerializableTree<string>> misuse, Type kind, string message)
    {
        // Each case gets a new Sample, so a case that removes a node can't affect the others.
        var error = Assert.Throws(kind, () => misuse(Sample()));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void CollectionOperationsFollowNodeOrder()
    {
        var tree = Sample();
        tree.Add("b", 2);
        Assert.Equal(1, tree.IndexOf("b"));
        Assert.Equal(4, tree.LastIndexOf("b"));
        var items = new string[3];
        tree.CopyTo(items, 1);
        // The tree has five items but only two slots remain from index 1. Copying stops when the
        // array is full instead of throwing, and slot 0 stays untouched.
        Assert.Equal(new string?[] { null, "a", "b" }, items);
        tree.AddRange(["e", "f"], 3);
        // The new items have the highest indices but hang under d, so the walk meets them before
        // c.
        Assert.Equal(["a", "b", "d", "e", "f", "c", "b"], Walk(tree));
    }

    [Fact]
    public void TypedTreeUsesTheItemsOwnEquality()
    {
        var plain = new SerializableTree<Code> { new("A") };
        var typed = new EqualeeSerializableTree<Code> { new("A") };
        // The plain tree compares through object equality, which is by reference for Code, so an
        // equal but separate instance isn't found. The typed tree uses IEquatable and matches "a"
        // to "A".
        Assert.Equal(-1, plain.IndexOf(new Code("a")));
        Assert.Equal(0, typed.IndexOf(new Code("a")));
    }

    [Fact]
    public void NodesSurviveAJsonRoundTrip()
    {
        var json = JsonUtility.ToJson(new Holder { m_Tree = Sample() });
        var copy = JsonUtility.FromJson<Holder>(json);
        // Depth-first order depends on the child links, so this checks that they survive along
        // with the items.
        Assert.Equal(["a", "b", "d", "c"], Walk(copy.m_Tree));
    }

    public class Holder
    {
        public SerializableTree<string> m_Tree = new();
    }

    // Equal by typed equality only (case-insensitive); object equality stays by reference.
    private sealed class Code(string text) : IEquatable<Code>
    {
        public bool Equals(Code? other) => string.Equals(text, other?.Text, StringComparison.OrdinalIgnoreCase);
        private string Text => text;
    }
}
