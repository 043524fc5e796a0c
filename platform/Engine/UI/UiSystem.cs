using System.Numerics;

namespace Orvo.Engine;

/// <summary>The UI of the loaded scenes: canvases in drawing order, layout, the draw list and pointer routing.</summary>
public sealed partial class UiSystem
{
    private readonly EngineHost _host;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _roots = new();
    private Vector2 _laidOutScreen;
    private UiStamp _laidOutAt = UiStamp.Never;
    private int _laidOutWhole = -1;
    private UiStamp _rootsAt = UiStamp.Never;
    private int _rootsWhole = -1;

    static UiSystem()
    {
        AssetFileTypes.Register(".ttf", Font.Load);
        AssetFileTypes.Register(".otf", Font.Load);
    }

    internal UiSystem(EngineHost host)
    {
        _host = host;
        _event = new PointerEvent();
        Focus = new UiFocus(this);
        host.Scenes.SceneLoaded += (_, _) => ReserveDrawItems();
    }

    /// <summary>Keyboard and gamepad focus over the buttons on top.</summary>
    public UiFocus Focus { get; }

    /// <summary>Size of the screen in pixels that screen-space canvases fill (the rendering model's screen).</summary>
    public Vector2 ScreenSize => new(_host.Rendering.ScreenWidth, _host.Rendering.ScreenHeight);

    /// <summary>Enabled root canvases in drawing order (world space, then screen camera, then overlay; each by sorting order).</summary>
    public IReadOnlyList<Canvas> RootCanvases { get { RefreshRoots(); return _roots; } }

    /// <summary>True when an enabled root canvas is drawn in world space (seen through the moving camera).</summary>
    internal bool HasWorldSpaceCanvas
    {
        get
        {
            RefreshRoots();
            foreach (var canvas in _roots) if (!canvas.IsScreenSpace) return true;
            return false;
        }
    }

    internal void Register(Canvas canvas)
    {
        UiChanges.Note();
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        UiChanges.Note();
        _canvases.Remove(canvas);
    }

    /// <summary>Brings every canvas's layout up to date: canvas sizes from the screen and scalers, then every rectangle top-down.</summary>
    public void UpdateLayout()
    {
        if (ScreenSize != _laidOutScreen)
        {
            _laidOutScreen = ScreenSize;
            RectTransform.Invalidate();
        }
        // Between two passes with the same stamp no rectangle moved and none came up: the second would resolve nothing.
        var stamp = UiChanges.Stamp;
        if (stamp == _laidOutAt) return;
        // Only rectangles moved or resized (none switched, added or reordered): walk down to them alone.
        var all = stamp.Structure != _laidOutAt.Structure || stamp.Hierarchy != _laidOutAt.Hierarchy || RectTransform.WholeEpoch != _laidOutWhole;
        _laidOutAt = stamp;
        _laidOutWhole = RectTransform.WholeEpoch;
        RefreshRoots();
        foreach (var canvas in _roots)
        {
            var rt = canvas.RectTransform;
            if (!canvas.IsScreenSpace) { canvas.ScaleFactor = 1f; rt.ReleaseDrivenSize(); }
            LayoutTree(rt, all);
        }
    }

    /// <summary>Sizes a screen-space canvas to the screen and its scaler; its rectangle then covers the screen in pixels.</summary>
    internal void PlaceScreenCanvas(Canvas canvas, RectTransform rt)
    {
        var scaler = canvas.SceneObject.GetComponent<CanvasScaler>();
        var screen = ScreenSize;
        var scale = scaler is { IsActiveAndEnabled: true } ? scaler.ComputeScale(screen) : 1f;
        canvas.ScaleFactor = scale;
        rt.DriveSize(screen / scale);
        var position = new Vector3(screen * rt.Pivot, 0);
        if (rt.Position != position) rt.Position = position;
        if (rt.Rotation != Quaternion.Identity) rt.Rotation = Quaternion.Identity;
        var localScale = new Vector3(scale, scale, 1);
        if (rt.LocalScale != localScale) rt.LocalScale = localScale;
    }

    // With all false only marked rectangles are visited, and the children of one whose rectangle changed on the way.
    private static void LayoutTree(Transform t, bool all)
    {
        if (!t.SceneObject.ActiveInHierarchy) return;
        if (t is RectTransform rt)
        {
            if (!rt.TakeWalkPending() && !all) return;
            var version = rt.RectVersionAsIs;
            rt.Resolve();
            all |= rt.RectVersionAsIs != version;
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) LayoutTree(children[i], all);
    }

    // Which canvases are enabled roots and their order follow registrations, the tree, sorting orders (structure) and
    // render modes (a change that reaches every rectangle); the list is made again only when one of those changed.
    private void RefreshRoots()
    {
        var stamp = UiChanges.StructureStamp;
        if (stamp == _rootsAt && RectTransform.WholeEpoch == _rootsWhole) return;
        _rootsAt = stamp;
        _rootsWhole = RectTransform.WholeEpoch;
        _roots.Clear();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var c = _canvases[i];
            if (c.IsAbsent()) { _canvases.RemoveAt(i); continue; }
            if (c.IsActiveAndEnabled && c.IsRootCanvas) _roots.Add(c);
        }
        _roots.Sort(CanvasOrder.Comparison);
    }

    private static class CanvasOrder
    {
        // List.Sort with an IComparer makes a new delegate of its Compare on every call; a stored one costs nothing.
        public static readonly Comparison<Canvas> Comparison = Compare;

        private static int Compare(Canvas a, Canvas b)
        {
            var byMode = Rank(a).CompareTo(Rank(b));
            if (byMode != 0) return byMode;
            var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
            return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
        }

        private static int Rank(Canvas c) => c.RenderMode switch
        {
            CanvasRenderMode.WorldSpace => 0,
            CanvasRenderMode.ScreenSpaceCamera => 1,
            _ => 2,
        };
    }
}
