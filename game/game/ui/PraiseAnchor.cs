using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game.UI;

/// <summary>
/// Keeps the praise badge just above where the latest piece was let go, so the rating shows beside the piece it rates,
/// and wholly inside the screen however near the edge that is. The badge's rectangle is anchored at the bottom-left.
/// </summary>
public class PraiseAnchor : Behaviour
{
    public CraneManager? m_CraneManager;
    /// <summary>Canvas units between the landing point and the badge's lower edge, so the badge leaves the piece in sight.</summary>
    public float m_Lift = 60f;

    private RectTransform? _rect;
    private Canvas? _canvas;

    protected override void OnCreate()
    {
        _rect = Transform as RectTransform;
        _canvas = GetComponentInParent<Canvas>();
    }

    protected override void OnLateFrame()
    {
        if (_rect is null || m_CraneManager.IsAbsent() || m_CraneManager!.ArtsFinalPositions.Count == 0 || Camera.Main is not { } camera) return;
        var scale = _canvas is { ScaleFactor: > 0f } canvas ? canvas.ScaleFactor : 1f;
        var screen = camera.WorldToScreenPoint(m_CraneManager.ArtsFinalPositions[^1]);
        var half = _rect.SizeDelta / 2f;
        var size = new Vector2(Screen.Width, Screen.Height) / scale;
        _rect.AnchoredPosition = new Vector2(
            Math.Clamp(screen.X / scale, half.X, MathF.Max(half.X, size.X - half.X)),
            Math.Clamp(screen.Y / scale + m_Lift + half.Y, half.Y, MathF.Max(half.Y, size.Y - half.Y)));
    }
}
