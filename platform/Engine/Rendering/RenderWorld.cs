using System.Numerics;
using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>The drawable things of the loaded scenes (enabled and active ones) and the draw list built from them each frame.</summary>
public sealed class RenderWorld
{
    private static readonly Material DefaultMaterial = new() { Name = "Default" };
    private readonly EngineHost _host;
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<ParticleEffect> _particles = new();
    private readonly List<WorldText> _texts = new();
    private readonly List<Camera> _cameras = new();
    private readonly DrawList _drawList = new();
    // Membership by reference, so enabling stays cheap with many drawables (a list search made it grow with their square).
    private readonly HashSet<Behaviour> _members = new(ReferenceEqualityComparer.Instance);

    internal RenderWorld(EngineHost host)
    {
        _host = host;
        AssetFileTypes.Register(".png", Texture.LoadFile);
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

    /// <summary>Fills the reused draw list for this frame from the main camera's point of view.</summary>
    public DrawList BuildDrawList()
    {
        var list = _drawList;
        var camera = MainCamera;
        list.Camera = camera;
        list.Frame = _host.Time.FrameCount;
        list.MeshList.Clear();
        var eye = camera?.Transform.Position ?? Vector3.Zero;
        var forward = camera?.Transform.Forward ?? Vector3.UnitZ;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            var material = r.SharedMaterial ?? DefaultMaterial;
            var world = r.LocalToWorld;
            var depth = Vector3.Dot(world.Translation - eye, forward);
            list.MeshList.Add(new MeshDraw(r, material, r.Mesh, world, material.RenderQueue, depth, i));
        }
        SortInDrawOrder(list.MeshList);
        list.ParticleList.Clear();
        foreach (var p in _particles) if (p.ParticleCount > 0) list.ParticleList.Add(p);
        list.TextList.Clear();
        list.TextList.AddRange(_texts);
        return list;
    }

    internal void Add(Behaviour drawable)
    {
        switch (drawable)
        {
            case MeshRenderer r: AddOnce(_renderers, r); break;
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
            case MeshRenderer r: _renderers.Remove(r); break;
            case ParticleEffect p: _particles.Remove(p); break;
            case WorldText t: _texts.Remove(t); break;
            case Camera c: _cameras.Remove(c); break;
        }
    }

    private void AddOnce<T>(List<T> list, T item) where T : Behaviour
    {
        if (_members.Add(item)) list.Add(item);
    }

    // The comparison delegate is made once (a method group passed per call would allocate one every frame), and a frame
    // with many renderers out of order costs n log n rather than an insertion sort's n squared. The order index breaks ties.
    private static readonly Comparison<MeshDraw> DrawOrder = static (a, b) => DrawsAfter(a, b) ? 1 : DrawsAfter(b, a) ? -1 : 0;

    private static void SortInDrawOrder(List<MeshDraw> draws) => CollectionsMarshal.AsSpan(draws).Sort(DrawOrder);

    private static bool DrawsAfter(in MeshDraw a, in MeshDraw b)
    {
        if (a.Queue != b.Queue) return a.Queue > b.Queue;
        if (a.Depth != b.Depth) return a.Depth < b.Depth;
        return a.Order > b.Order;
    }
}
