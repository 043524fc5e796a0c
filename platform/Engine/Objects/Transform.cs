using System.Numerics;

namespace Orvo.Engine;

/// <summary>Position, rotation and scale of a scene object, relative to its parent, with the world values derived.</summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;
    // Colliders and renderers keep world boxes cached; they hear of changes instead of checking every transform each frame.
    private List<ITransformListener>? _listeners;

    /// <summary>Counts every change to this transform; readers cache derived values against it.</summary>
    public int Version { get; private set; }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    /// <summary>Rotation relative to the parent; normalised when set.</summary>
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles { get => MathUtil.ToEuler(_localRotation); set => LocalRotation = MathUtil.Euler(value); }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles { get => MathUtil.ToEuler(Rotation); set => Rotation = MathUtil.Euler(value); }

    /// <summary>The parent transform; null at the root.</summary>
    public Transform? Parent => _parent;
    /// <summary>Number of direct children.</summary>
    public int ChildCount => _children.Count;
    /// <summary>The direct children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => _children;
    /// <summary>The direct child at the sibling index.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Makes room for that many children in all, so parenting them later grows nothing.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    /// <summary>The topmost ancestor (itself when it has no parent).</summary>
    public Transform Root { get { var t = this; while (t._parent is not null) t = t._parent; return t; } }

    /// <summary>Matrix from this transform's local space to world space (row vectors, as System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>World space to this transform's local space.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => _parent is null ? _localPosition : Vector3.Transform(_localPosition, _parent.LocalToWorld);
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocal);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>Sets the world rotation, then the world position, as the two properties would, telling of the change once.</summary>
    internal void SetRotationThenPosition(Quaternion rotation, Vector3 position)
    {
        _localRotation = Quaternion.Normalize(_parent is null ? rotation : Quaternion.Inverse(_parent.Rotation) * rotation);
        _localPosition = _parent is null ? position : Vector3.Transform(position, _parent.WorldToLocal);
        MarkDirty();
    }

    /// <summary>Approximate world scale (the product of the scales up the hierarchy).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>The world direction of the local z axis.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    /// <summary>The world direction of the local x axis.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>The world direction of the local y axis.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>A local point to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    /// <summary>A world point to this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    /// <summary>A local direction to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Moves the world position by the delta.</summary>
    public void Translate(Vector3 delta) => Position += delta;
    /// <summary>Turns by Euler degrees in local space.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.Euler(eulerDegrees);

    /// <summary>Turns the forward axis toward a world point.</summary>
    public void LookAt(Vector3 worldPoint) => Rotation = MathUtil.LookRotation(worldPoint - Position, Vector3.UnitY);

    /// <summary>Position in the parent's list of children.</summary>
    public int SiblingIndex => _parent?._children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;

    /// <summary>Moves this transform to the index among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        UiChanges.Moved(this, _parent, _parent);
        if (_parent is null) { SceneObject.Scene?.SetRootIndex(SceneObject, index); MarkDirtyUp(); return; }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
        MarkDirtyUp();
    }

    /// <summary>Moves this transform after its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    /// <summary>Moves this transform before its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>True when this transform is <paramref name="other"/> or below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent) if (t == other) return true;
        return false;
    }

    /// <summary>A descendant by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current._children.FirstOrDefault(c => c.SceneObject.Name == part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>Moves under a new parent (or to the scene root), keeping the world placement or the local values.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent {SceneObject.Name} under its own descendant {parent.SceneObject.Name}.");
        UiChanges.Moved(this, _parent, parent);
        var worldPos = Position; var worldRot = Rotation; var worldScale = LossyScale;
        var oldScene = SceneObject.Scene;
        if (_parent is not null) _parent._children.Remove(this);
        else oldScene?.RemoveRoot(SceneObject);
        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            SceneObject.SetSceneRecursive(parent.SceneObject.Scene);
        }
        else oldScene?.AddRoot(SceneObject);
        if (keepWorld)
        {
            _localPosition = parent is null ? worldPos : Vector3.Transform(worldPos, parent.WorldToLocal);
            _localRotation = parent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        SceneObject.RefreshActiveInHierarchy();
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void AdoptFrom(Transform old)
    {
        UiChanges.TreeChanged();
        _localPosition = old._localPosition; _localRotation = old._localRotation; _localScale = old._localScale;
        _parent = old._parent;
        if (_parent is not null) _parent._children[_parent._children.IndexOf(old)] = this;
        foreach (var c in old._children) { c._parent = this; _children.Add(c); }
        old._children.Clear();
        _listeners = old._listeners;
        old._listeners = null;
        MarkDirty();
    }

    internal void AddListener(ITransformListener listener) => (_listeners ??= new List<ITransformListener>(1)).Add(listener);

    /// <summary>Makes the listener list now (at load), so a listener first added in play allocates nothing.</summary>
    internal void PrepareListeners() => _listeners ??= new List<ITransformListener>(1);

    internal void RemoveListener(ITransformListener listener) => _listeners?.Remove(listener);

    internal void DetachFromParentForDestroy()
    {
        UiChanges.Moved(this, _parent, _parent);
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>Called whenever this transform or an ancestor changed.</summary>
    protected virtual void OnTransformChanged() { }

    private void MarkDirty()
    {
        _dirty = true;
        Version++;
        OnTransformChanged();
        if (_listeners is { } listeners) foreach (var l in listeners) l.TransformChanged();
        foreach (var c in _children) c.MarkDirty();
    }

    private void MarkDirtyUp() { Version++; OnTransformChanged(); }
}
