using System.Collections;

namespace Orvo.Engine.Serialization;

/// <summary>
/// Finds every asset that live content refers to: through stored members of components, of assets and of templates'
/// objects, and the templates loaded scenes were built from.
/// </summary>
internal sealed class ReferenceCollector
{
    private const int MaxDepth = 32;
    private HashSet<Asset> _assets = new(ObjectIdentity.Instance);
    // Kept from walk to walk (emptied after each), so a walk over thousands of plain values does not grow a new set.
    private HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    // While a template's tree is walked for the first time: the assets it reaches.
    private List<Asset>? _reachedFromTemplate;

    /// <summary>The assets reached from the scenes' objects and from <paramref name="keptAssets"/> (which stay loaded anyway, so what they hold must too).</summary>
    public IReadOnlySet<Asset> Collect(IEnumerable<Scene> scenes, IEnumerable<Asset> keptAssets)
    {
        try
        {
            foreach (var scene in scenes)
            {
                foreach (var root in scene.RootObjects) WalkTree(root);
                foreach (var template in scene.BuiltFrom) AddAsset(template);
            }
            foreach (var asset in keptAssets) AddAsset(asset);
            return _assets;
        }
        finally
        {
            _assets = new HashSet<Asset>(_assets.Count, ObjectIdentity.Instance);
            _seen.Clear();
        }
    }

    // Each tree is walked once (scene roots once, a template's when its asset is first reached), so objects need no seen-check.
    private void WalkTree(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed) WalkMembers(components[i], 0);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) WalkTree(children[i].SceneObject);
    }

    private void WalkMembers(object owner, int depth)
    {
        if (depth > MaxDepth) return;
        var members = StoredMembers.Referring(owner.GetType());
        for (var i = 0; i < members.Length; i++) Walk(members[i].Get(owner), depth + 1);
    }

    private void Walk(object? value, int depth)
    {
        switch (value)
        {
            case null or string: return;
            case Asset asset: AddAsset(asset); return;
            case SceneObject { TemplateOwner: { } owner }: AddAsset(owner); return;
            case Component { IsDestroyed: false, IsAttached: true } c when c.SceneObject.TemplateOwner is { } owner: AddAsset(owner); return;
            case EngineObject: return;
            case IList list:
                for (var i = 0; i < list.Count; i++) Walk(list[i], depth + 1);
                return;
        }
        var type = value.GetType();
        if (!ValueKinds.IsScalar(type) && ValueKinds.IsPlain(type) && (type.IsValueType || _seen.Add(value))) WalkMembers(value, depth);
    }

    private void AddAsset(Asset asset)
    {
        _reachedFromTemplate?.Add(asset);
        if (asset.IsDestroyed || !_assets.Add(asset)) return;
        if (asset is Template template) { WalkTemplate(template); return; }
        // What an asset holds can change at any time (a material's texture): it is walked afresh, and not as part of a template.
        var outer = _reachedFromTemplate;
        _reachedFromTemplate = null;
        WalkMembers(asset, 0);
        _reachedFromTemplate = outer;
    }

    // A template's tree is content: the assets its objects hold are found by walking it once and kept with it.
    private void WalkTemplate(Template template)
    {
        if (template.HeldAssets is { } held)
        {
            foreach (var asset in held) AddAsset(asset);
            return;
        }
        var (outerReached, outerSeen) = (_reachedFromTemplate, _seen);
        // Its own seen-set: a value it shares with a live copy, met first through the copy, is still its own.
        (_reachedFromTemplate, _seen) = (new List<Asset>(), new HashSet<object>(ReferenceEqualityComparer.Instance));
        try
        {
            WalkTree(template.Root);
            template.HeldAssets = _reachedFromTemplate.Distinct().ToArray();
        }
        finally { (_reachedFromTemplate, _seen) = (outerReached, outerSeen); }
    }
}
