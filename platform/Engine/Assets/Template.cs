using System.Numerics;

namespace Orvo.Engine;

/// <summary>A stored scene object tree (from Resources/Templates) that is copied into scenes.</summary>
public sealed class Template : Asset
{
    private SceneObject? _root;
    private TemplateCopies? _lent;

    /// <summary>The stored root object; it lives in no scene and gets no hooks.</summary>
    public SceneObject Root => _root ?? throw new InvalidOperationException($"Template {Name} has no root object.");

    /// <summary>The template's objects and components by their id in the template file.</summary>
    internal IReadOnlyDictionary<string, EngineObject> Ids { get; private set; } = new Dictionary<string, EngineObject>();

    /// <summary>
    /// The assets the tree's stored members hold, found by the first walk for unused assets. A template's tree is
    /// content, changed by no one once read (copies are there to change), so it is walked once, not after every load.
    /// </summary>
    internal IReadOnlyList<Asset>? HeldAssets { get; set; }

    internal void SetContent(SceneObject root, IReadOnlyDictionary<string, EngineObject> ids)
    {
        _root = root;
        Ids = ids;
        HeldAssets = null;
    }

    /// <summary>The root's first component of the type, or null.</summary>
    public T? GetComponent<T>() where T : class => Root.GetComponent<T>();

    /// <summary>Copies the tree into the active scene (or under <paramref name="parent"/>) at the root's own local placement.</summary>
    public SceneObject Instantiate(Transform? parent = null) => EngineObject.Instantiate(Root, parent);

    /// <summary>Copies the tree and places the copy at a world position and rotation.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        EngineObject.Instantiate(Root, position, rotation, parent);

    /// <summary>
    /// Lends a copy placed at a world position and rotation for <paramref name="lifetime"/> game seconds; then it leaves
    /// its scene (disabled like a destroyed one) and is kept for the next call. For effects, which their enable hooks
    /// restart: beyond placement and active state, a copy lent again keeps what its last loan left in its components.
    /// </summary>
    public SceneObject Lend(Vector3 position, Quaternion rotation, float lifetime) =>
        (_lent ??= new TemplateCopies(this)).Lend(position, rotation, lifetime);

    /// <summary>Lends a copy like <see cref="Lend(Vector3, Quaternion, float)"/> that stays out until <see cref="GiveBack"/>.</summary>
    public SceneObject Lend(Vector3 position, Quaternion rotation) => (_lent ??= new TemplateCopies(this)).Lend(position, rotation, null);

    /// <summary>
    /// Makes copies ready to lend, hidden, until <paramref name="count"/> wait (those resting already count): at load,
    /// for as many as play lends at once, so no loan in play copies the template.
    /// </summary>
    public void Prepare(int count) => (_lent ??= new TemplateCopies(this)).Prepare(count);

    /// <summary>Takes back, now, a copy lent with no lifetime: it leaves its scene disabled, as a destroyed one would. Anything else given is destroyed.</summary>
    public void GiveBack(SceneObject copy)
    {
        if (_lent is null) EngineObject.Destroy(copy);
        else _lent.GiveBack(copy);
    }

    protected internal override void OnDisable()
    {
        _lent?.Clear();
        _lent = null;
    }
}
