using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// One UI element to draw. Screen values are pixels from the bottom-left corner with y up; the rectangle is the
/// element before rotation, turned by <see cref="Rotation"/> degrees counter-clockwise about <see cref="Pivot"/>.
/// World-space canvases give <see cref="LocalRect"/> and <see cref="LocalToWorld"/> instead.
/// </summary>
public struct UiDrawItem
{
    /// <summary>The element drawn.</summary>
    public Graphic Source;
    /// <summary>The root canvas it belongs to.</summary>
    public Canvas Canvas;
    /// <summary>Plain rectangle, sprite, texture or text.</summary>
    public UiDrawKind Kind;
    /// <summary>True when the element belongs to a world-space canvas.</summary>
    public bool WorldSpace;
    /// <summary>The rectangle on screen before rotation.</summary>
    public Rect ScreenRect;
    /// <summary>The screen point the rectangle turns about.</summary>
    public Vector2 Pivot;
    /// <summary>Degrees counter-clockwise about the pivot.</summary>
    public float Rotation;
    /// <summary>The rectangle in the element's own space (pivot at the origin).</summary>
    public Rect LocalRect;
    /// <summary>The element's space to world space (screen pixels on screen canvases).</summary>
    public Matrix4x4 LocalToWorld;
    /// <summary>Colour times tint times the canvas-group alpha above it.</summary>
    public Color Color;
    /// <summary>The sprite of an image.</summary>
    public Sprite? Sprite;
    /// <summary>The texture to sample (the sprite's or the raw image's).</summary>
    public Texture? Texture;
    /// <summary>Part of the texture shown, in [0, 1] texture units from its bottom-left corner.</summary>
    public Rect Uv;
    /// <summary>Simple or filled.</summary>
    public ImageType ImageType;
    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod;
    /// <summary>Shown part of a filled image, in [0, 1] (1 otherwise).</summary>
    public float FillAmount;
    /// <summary>Where the fill starts.</summary>
    public int FillOrigin;
    /// <summary>The text of a label.</summary>
    public string? Text;
    /// <summary>The face of a label.</summary>
    public Font? Font;
    /// <summary>Text height in the element's own units, like <see cref="LocalRect"/> (scale by the drawn width over its width for pixels).</summary>
    public float FontSize;
    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor Alignment;
    /// <summary>When true long lines break at spaces to fit the width.</summary>
    public bool Wrap;
    /// <summary>True when an outline effect is drawn under the element.</summary>
    public bool HasOutline;
    /// <summary>Colour of the outline, with the group alpha applied.</summary>
    public Color OutlineColor;
    /// <summary>Offset of the outline copies in pixels on screen canvases (scaled like the element).</summary>
    public Vector2 OutlineDistance;
    /// <summary>True when a rectangle mask above the element clips it to <see cref="ClipRect"/> (screen pixels; world units on world canvases).</summary>
    public bool HasClip;
    /// <summary>The clipping rectangle, when HasClip is true.</summary>
    public Rect ClipRect;
}
