using System.Numerics;

namespace Orvo.Engine;

/// <summary>The drawable things of the loaded scenes (enabled and active ones) and the draw list built from them each frame.</summary>
public sealed partial class RenderWorld
{
    internal static readonly Material DefaultMaterial = new() { Name = "Default" };
    private readonly EngineHost _host;
    // Shapes are kept in a grid by their world bounds, taken again only for those whose transform or shape changed.
    private readonly RendererGrid _grid = new();
    private readonly ChangeQueue<Renderer> _changed = new();
    private readonly Action<Renderer> _place;
    private readonly List<MeshRenderer> _shown = new();
    private readonly DrawOrder _order = new();
    private int _lastSequence;
    private readonly List<ParticleEffect> _particles = new();
    private readonly List<WorldText> _texts = new();
    private readonly List<Camera> _cameras = new();
    private readonly DrawList _drawList = new();
    // Membership by reference, so enabling stays cheap with many drawables (a list search made it grow with their square).
    private readonly HashSet<Behaviour> _members = new(ReferenceEqualityComparer.Instance);

    internal RenderWorld(EngineHost host)
    {
        _host = host;
        _place = r => { if (r is MeshRenderer shape) Place(shape); };
        AssetFileTypes.Register(".png", Texture.LoadFile);
        host.Scenes.SceneLoaded += (_, _) => PrepareLoaded();
    }

    /// <summary>Particle arrays of destroyed effects, for new ones.</summary>
    internal ParticleBufferPool ParticleBuffers { get; } = new();

    /// <summary>The screen size in pixels, shared by cameras and canvases.</summary>
    public int ScreenWidth { get; private set; } = Screen.DefaultWidth;
    public int ScreenHeight { get; private set; } = Screen.DefaultHeight;

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in _cameras) if (camera.SceneObject.CompareTag(Camera.MainCameraTag)) return camera;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>The draw list of the last <see cref="BuildDrawList"/>.</summary>
    public DrawList LastDrawList => _drawList;

    /// <summary>Sets the screen size in pixels (both positive).</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Screen size {width}x{height} must be positive.");
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>
    /// Fills the reused draw list for this frame from the main camera's point of view: the shapes its view may show
    /// (bounds against the view, with room to spare), the effects with live particles and the world texts.
    /// </summary>
    public DrawList BuildDrawList()
    {
        var list = _drawList;
        var camera = MainCamera;
        list.Camera = camera;
        list.Frame = _host.Time.FrameCount;
        TakeChangedBounds();
        _shown.Clear();
        var view = camera is null ? ViewVolume.Everything : ViewVolume.Of(camera, (float)ScreenWidth / ScreenHeight);
        _grid.Collect(view, _shown);
        _order.Sort(_shown, camera?.Transform.Position ?? Vector3.Zero, camera?.Transform.Forward ?? Vector3.UnitZ);
        list.MeshList.Clear();
        foreach (ref readonly var key in _order.Keys)
        {
            var r = key.Renderer;
            list.MeshList.Add(new MeshDraw(r, r.SharedMaterial ?? DefaultMaterial, r.Mesh, r.LocalToWorld, key.Queue, key.Depth, key.Sequence));
        }
        list.ParticleList.Clear();
        foreach (var p in _particles) if (p.ParticleCount > 0) list.ParticleList.Add(p);
        list.TextList.Clear();
        list.TextList.AddRange(_texts);
        return list;
    }

    /// <summary>A transform moved: its shapes' bounds are taken again when the next draw list is built.</summary>
    internal void RendererChanged(Renderer renderer) => _changed.Add(renderer);

    // A shape changes seldom, unlike a transform: its bounds are taken and placed at once.
    internal void ShapeChanged(MeshRenderer renderer) => Place(renderer);

    private void TakeChangedBounds() => _changed.Drain(_place);

    private void Place(MeshRenderer r)
    {
        var bounds = r.Bounds;
        r.WorldCenter = bounds.Center;
        r.WorldExtents = bounds.Extents;
        _grid.Place(r);
    }

    internal void Add(Behaviour drawable)
    {
        switch (drawable)
        {
            case MeshRenderer r: AddShape(r); break;
            case ParticleEffect p: AddOnce(_particles, p); break;
            case WorldText t: AddOnce(_texts, t); break;
            case Camera c: AddOnce(_cameras, c); break;
        }
    }

    internal void Remove(Behaviour drawable)
    {
        if (!_members.Remove(drawable)) return;
        switch (drawable)
        {
            case MeshRenderer r: RemoveShape(r); break;
            case ParticleEffect p: RemoveItem(_particles, p); break;
            case WorldText t: RemoveItem(_texts, t); break;
            case Camera c: RemoveItem(_cameras, c); break;
        }
    }

    // By reference: List.Remove makes the type's equality comparer on its first use, an allocation in play.
    private static void RemoveItem<T>(List<T> list, T item) where T : Behaviour
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return;
        }
    }

    private void AddOnce<T>(List<T> list, T item) where T : Behaviour
    {
        if (_members.Add(item)) list.Add(item);
    }

    private void AddShape(MeshRenderer r)
    {
        if (!_members.Add(r)) return;
        r.World = this;
        r.Sequence = ++_lastSequence;
        r.Transform.AddListener(r);
        // Placed at once, so a scene's shapes are sorted in while it loads rather than in its first frame.
        Place(r);
    }

    private void RemoveShape(MeshRenderer r)
    {
        r.Transform.RemoveListener(r);
        r.World = null;
        _grid.Remove(r);
    }
}
