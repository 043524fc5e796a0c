using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// One UI element to draw. Screen values are pixels from the bottom-left corner with y up; the rectangle is the
/// element before rotation, turned by <see cref="Rotation"/> degrees counter-clockwise about <see cref="Pivot"/>.
/// World-space canvases give <see cref="LocalRect"/> and <see cref="LocalToWorld"/> instead.
/// </summary>
public struct UiDrawItem
{
    public Graphic Source;
    public Canvas Canvas;
    public UiDrawKind Kind;
    /// <summary>True when the element belongs to a world-space canvas.</summary>
    public bool WorldSpace;
    public Rect ScreenRect;
    public Vector2 Pivot;
    public float Rotation;
    /// <summary>The rectangle in the element's own space (pivot at the origin).</summary>
    public Rect LocalRect;
    public Matrix4x4 LocalToWorld;
    /// <summary>Colour times tint times the canvas-group alpha above it.</summary>
    public Color Color;
    public Sprite? Sprite;
    public Texture? Texture;
    /// <summary>Part of the texture shown, in [0, 1] texture units.</summary>
    public Rect Uv;
    public ImageType ImageType;
    public FillMethod FillMethod;
    public float FillAmount;
    public int FillOrigin;
    public string? Text;
    public Font? Font;
    public float FontSize;
    public TextAnchor Alignment;
    public bool Wrap;
    public bool HasOutline;
    public Color OutlineColor;
    /// <summary>Offset of the outline copies in canvas units (scaled like the element).</summary>
    public Vector2 OutlineDistance;
    /// <summary>True when a rectangle mask above the element clips it to <see cref="ClipRect"/> (screen pixels; world units on world canvases).</summary>
    public bool HasClip;
    public Rect ClipRect;
}
