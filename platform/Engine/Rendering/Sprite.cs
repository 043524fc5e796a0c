using System.Numerics;

namespace Orvo.Engine;

/// <summary>A rectangle of a texture drawn as a picture (UI images, praise pictures).</summary>
/// <remarks>Content makes one as a JSON asset naming its texture file, e.g.
/// <c>{"type": "Sprite", "fields": {"Texture": {"asset": "textures/good.png"}}}</c>; an empty rectangle means the whole texture.</remarks>
public class Sprite : Asset
{
    private Rect _rect;

    /// <summary>The texture the sprite cuts from.</summary>
    [Stored] public Texture? Texture { get; set; }

    /// <summary>The cut-out in texture pixels (origin at the top-left corner); the whole texture when left empty.</summary>
    [Stored]
    public Rect Rect
    {
        get
        {
            var whole = _rect.Width <= 0 || _rect.Height <= 0;
            return whole && Texture is not null ? new Rect(0, 0, Texture.Width, Texture.Height) : _rect;
        }
        set => _rect = value;
    }

    /// <summary>The point of the rectangle placed on the object's position, in fractions of its size (0.5, 0.5 is the centre).</summary>
    [Stored] public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>How many texture pixels make one world unit.</summary>
    [Stored] public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>The size of the rectangle in pixels (the image's own pixel size).</summary>
    public Vector2 PixelSize => Rect.Size;

    /// <summary>Makes a sprite over a texture in memory (not registered with the asset store).</summary>
    public static Sprite Create(Texture texture, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
        new()
        {
            Name = texture.Name,
            Texture = texture,
            Rect = rect ?? default,
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            PixelsPerUnit = pixelsPerUnit,
        };
}
