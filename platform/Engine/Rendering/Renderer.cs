using System.Numerics;

namespace Orvo.Engine;

/// <summary>A component that draws its scene object with a material; listed for drawing while enabled and active.</summary>
public abstract class Renderer : Behaviour, ITransformListener, IQueuedForChange
{
    private Material? _sharedMaterial;
    private Material? _instance;

    /// <summary>
    /// The material as referenced by content, shared with every renderer using it. One written in place for this
    /// renderer (in a scene, or in a template for the template's own object) is this renderer's own already.
    /// </summary>
    [Stored]
    public Material? SharedMaterial
    {
        get => _instance ?? _sharedMaterial;
        set { _sharedMaterial = value; _instance = value is not null && value.HeldBy(this) ? value : null; }
    }

    /// <summary>This renderer's own material: a copy made on first use unless it is its own already, so changes concern this renderer alone.</summary>
    public Material Material
    {
        get
        {
            if (_instance is null)
            {
                _instance = _sharedMaterial is null ? new Material() : new Material(_sharedMaterial);
                _instance.Name = (_sharedMaterial?.Name ?? "Default") + " (Instance)";
            }
            return _instance;
        }
        set { _sharedMaterial = value; _instance = null; }
    }

    /// <summary>The box around the drawn shape in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The axis-aligned box around the drawn shape in world space.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>The world matrix the shape is drawn with.</summary>
    public Matrix4x4 LocalToWorld => Transform.LocalToWorld;

    /// <summary>The world this renderer is listed in while enabled; told when its bounds may have changed.</summary>
    internal RenderWorld? World;
    /// <summary>World bounds (centre and half size) as last taken by the world, and whether they need taking again.</summary>
    internal Vector3 WorldCenter, WorldExtents;
    internal int Sequence;
    internal int ShownStamp;

    void ITransformListener.TransformChanged() => World?.RendererChanged(this);

    bool IQueuedForChange.Queued { get; set; }
    bool IQueuedForChange.Listed => World is not null;

    protected internal override void OnEnable() => EngineHost.Current.Rendering.Add(this);

    protected internal override void OnDisable() => EngineHost.Current.Rendering.Remove(this);
}
