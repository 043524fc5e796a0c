using System.Numerics;

namespace Orvo.Engine;

/// <summary>Scales a screen-space canvas so one layout fits any window: constant, or from a reference resolution.</summary>
public class CanvasScaler : Behaviour
{
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private float _scaleFactor = 1f;
    private Vector2 _referenceResolution = new(1080, 1920);
    private float _matchWidthOrHeight = 0.5f;
    private CanvasScreenMatch _screenMatch;

    /// <summary>Constant factor or reference resolution.</summary>
    [Stored] public CanvasScaleMode ScaleMode { get => _scaleMode; set => Set(ref _scaleMode, value); }

    /// <summary>The factor used in constant mode.</summary>
    [Stored] public float ScaleFactor { get => _scaleFactor; set => Set(ref _scaleFactor, value); }

    /// <summary>The screen size the layout was made for.</summary>
    [Stored] public Vector2 ReferenceResolution { get => _referenceResolution; set => Set(ref _referenceResolution, value); }

    /// <summary>0 follows the screen's width, 1 its height, values between blend the two (logarithmically).</summary>
    [Stored] public float MatchWidthOrHeight { get => _matchWidthOrHeight; set => Set(ref _matchWidthOrHeight, value); }

    /// <summary>Blend of width and height, or expand so the reference resolution always fits.</summary>
    [Stored] public CanvasScreenMatch ScreenMatch { get => _screenMatch; set => Set(ref _screenMatch, value); }

    protected internal override void OnEnable() => RectTransform.Invalidate();
    protected internal override void OnDisable() => RectTransform.Invalidate();

    private static void Set<T>(ref T field, T value)
    {
        field = value;
        RectTransform.Invalidate();
    }

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ComputeScale(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor > 0 ? ScaleFactor : 1f;
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        if (ScreenMatch == CanvasScreenMatch.Expand) return MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
    }
}
