namespace Orvo.Engine.Serialization;

internal sealed partial class ObjectFileBuilder
{
    // Parenting walks each moved tree recursively (scene, active flags, world values), and so do the hooks and searches
    // later, so a chain of parents deeper than the limit is refused from the links alone, before any object moves.
    private void CheckDepth(IReadOnlyList<SceneObject?> parents)
    {
        // Nothing is parented across entries yet: an object's entry is the one whose object is the root above it.
        var owner = new Dictionary<SceneObject, int>(_entries.Count, ReferenceEqualityComparer.Instance);
        for (var i = 0; i < _entries.Count; i++) owner[_entries[i].Object] = i;
        var depth = new int?[_entries.Count];
        var chain = new List<int>();
        for (var i = 0; i < _entries.Count; i++)
        {
            // Up the links to an entry of known depth (or a root); a loop is left for parenting to report.
            chain.Clear();
            var j = i;
            while (depth[j] is null && parents[j] is { } parent && !chain.Contains(j) && chain.Count <= ContentLimits.MaxNesting)
            {
                chain.Add(j);
                j = EntryOf(parent, owner);
            }
            var known = chain.Contains(j) ? 0 : depth[j] ?? 0;
            if (!chain.Contains(j)) depth[j] = known;
            for (var k = chain.Count - 1; k >= 0; k--)
            {
                known += DepthInOwnTree(parents[chain[k]]!) + 1;
                depth[chain[k]] = known;
            }
            if (depth[i] + Height(_entries[i].Object) > ContentLimits.MaxNesting)
                throw _ctx.Error(ReadContext.Member(_entries[i].Path, "parent"),
                    $"objects are parented more than {ContentLimits.MaxNesting} deep: {ReadContext.Chain(Ancestry(i, parents, owner))}");
        }
    }

    private static int EntryOf(SceneObject obj, Dictionary<SceneObject, int> entryRoots)
    {
        var t = obj.Transform;
        while (t.Parent is not null) t = t.Parent;
        return entryRoots[t.SceneObject];
    }

    private static int DepthInOwnTree(SceneObject obj)
    {
        var depth = 0;
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent) depth++;
        return depth;
    }

    private static int Height(SceneObject root)
    {
        var height = 0;
        var pending = new Stack<(Transform, int)>([(root.Transform, 0)]);
        while (pending.TryPop(out var item))
        {
            var (t, d) = item;
            height = Math.Max(height, d);
            for (var c = 0; c < t.ChildCount; c++) pending.Push((t.GetChild(c), d + 1));
        }
        return height;
    }

    private List<string> Ancestry(int entry, IReadOnlyList<SceneObject?> parents, Dictionary<SceneObject, int> owner)
    {
        var names = new List<string> { _entries[entry].Object.Name };
        for (var j = entry; parents[j] is { } parent && names.Count <= _entries.Count; j = EntryOf(parent, owner)) names.Add(parent.Name);
        names.Reverse();
        return names;
    }
}
