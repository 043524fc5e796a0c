namespace Orvo.Engine;

public partial class RectTransform
{
    // The UI parts on this object, looked up again only when components were added to or destroyed on rectangles (or
    // a flag changed): the frame's walks over the UI ask for them on every element.
    private UiStamp _partsAt = UiStamp.Never;
    private Graphic? _graphic;
    private CanvasGroup? _group;
    private RectMask? _mask;
    private Outline? _outline;

    /// <summary>The object's first live graphic, as <c>GetComponent&lt;Graphic&gt;()</c>.</summary>
    internal Graphic? GraphicPart { get { RefreshParts(); return _graphic; } }

    /// <summary>The object's first live canvas group.</summary>
    internal CanvasGroup? GroupPart { get { RefreshParts(); return _group; } }

    /// <summary>The object's first live rectangle mask.</summary>
    internal RectMask? MaskPart { get { RefreshParts(); return _mask; } }

    /// <summary>The object's first live outline.</summary>
    internal Outline? OutlinePart { get { RefreshParts(); return _outline; } }

    /// <summary>The first live canvas group on the object of any transform (looked up each time on a plain one).</summary>
    internal static CanvasGroup? GroupOf(Transform t) => t is RectTransform rt ? rt.GroupPart : t.SceneObject.GetComponent<CanvasGroup>();

    private void RefreshParts()
    {
        var stamp = UiChanges.PartsStamp;
        if (stamp == _partsAt) return;
        var so = SceneObject;
        _graphic = so.GetComponent<Graphic>();
        _group = so.GetComponent<CanvasGroup>();
        _mask = so.GetComponent<RectMask>();
        _outline = so.GetComponent<Outline>();
        _partsAt = stamp;
    }
}
