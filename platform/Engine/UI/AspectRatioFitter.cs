using System.Numerics;

namespace Orvo.Engine;

/// <summary>Keeps its rectangle at a width-to-height ratio, following its width, its height or its parent.</summary>
public class AspectRatioFitter : Behaviour
{
    /// <summary>Ratios are kept in this range so a zero or absurd ratio still gives a finite rectangle.</summary>
    public const float MinimumRatio = 0.001f, MaximumRatio = 1000f;

    private AspectMode _mode = AspectMode.None;
    private float _aspectRatio = 1f;

    /// <summary>Which side follows which.</summary>
    [Stored] public AspectMode AspectMode { get => _mode; set { _mode = value; Changed(); } }

    /// <summary>Width divided by height, kept between <see cref="MinimumRatio"/> and <see cref="MaximumRatio"/>.</summary>
    [Stored]
    public float AspectRatio
    {
        get => _aspectRatio;
        set { _aspectRatio = float.IsNaN(value) ? 1f : Math.Clamp(value, MinimumRatio, MaximumRatio); Changed(); }
    }

    protected internal override void OnEnable()
    {
        if (Transform is not RectTransform rt) return;
        rt.Fitter = this;
        rt.MarkLayoutDirty();
    }

    protected internal override void OnDisable()
    {
        if (Transform is not RectTransform rt || rt.Fitter != this) return;
        rt.Fitter = null;
        rt.MarkLayoutDirty();
    }

    /// <summary>Adjusts a resolved size (and, when fitting the parent, the pivot position) to the ratio.</summary>
    internal void Fit(ref Vector2 size, ref Vector2 position, Rect parent, Vector2 pivot)
    {
        var r = _aspectRatio;
        switch (_mode)
        {
            case AspectMode.WidthControlsHeight: size.Y = size.X / r; break;
            case AspectMode.HeightControlsWidth: size.X = size.Y * r; break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent:
                var wider = parent.Height > 0 && parent.Width / parent.Height > r;
                var byHeight = wider == (_mode == AspectMode.FitInParent);
                size = byHeight ? new Vector2(parent.Height * r, parent.Height) : new Vector2(parent.Width, parent.Width / r);
                position = parent.Center + (pivot - new Vector2(0.5f)) * size;
                break;
        }
    }

    private void Changed()
    {
        if (IsAttached && Transform is RectTransform rt) rt.MarkLayoutDirty();
    }
}
