namespace Orvo.Engine;

/// <summary>The root of a UI tree: how it is drawn (screen overlay or world space) and in which order among canvases.</summary>
public class Canvas : Behaviour
{
    private static int _nextSequence;
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;

    /// <summary>Screen overlay, screen camera or world space.</summary>
    [Stored]
    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set { _renderMode = value; RectTransform.Invalidate(); }
    }

    /// <summary>Canvases with a higher order draw later, over lower ones, and get the pointer first.</summary>
    [Stored] public int SortingOrder { get => _sortingOrder; set { _sortingOrder = value; UiChanges.Note(); } }

    /// <summary>Screen pixels per canvas unit, set by the layout from the canvas scaler (1 without one and in world space).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas's rectangle transform (added in place of a plain transform when missing).</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>True when no canvas sits above this one; nested canvases draw as part of their root.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return false;
            return true;
        }
    }

    /// <summary>True for both screen modes.</summary>
    public bool IsScreenSpace => RenderMode != CanvasRenderMode.WorldSpace;

    /// <summary>Order of enabling; breaks ties between canvases of equal sorting order (later on top).</summary>
    internal int Sequence { get; private set; }

    protected internal override void OnEnable()
    {
        if (Transform is not Orvo.Engine.RectTransform) SceneObject.AddComponent<Orvo.Engine.RectTransform>();
        Sequence = Interlocked.Increment(ref _nextSequence);
        RectTransform.Invalidate();
        EngineHost.Current.Ui.Register(this);
    }

    protected internal override void OnDisable()
    {
        EngineHost.TryCurrent?.Ui.Unregister(this);
        if (Transform is Orvo.Engine.RectTransform rt) rt.ReleaseDrivenSize();
    }
}
