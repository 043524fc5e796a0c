using System.Numerics;

namespace Orvo.Engine;

/// <summary>A UI picture: a sprite tinted by a colour, simple or filled, optionally keeping the sprite's aspect.</summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; without one the image is a plain rectangle of its colour.</summary>
    [Stored] public Sprite? Sprite { get; set; }

    /// <summary>Simple or filled.</summary>
    [Stored] public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    [Stored] public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts (see <see cref="Engine.FillMethod"/>).</summary>
    [Stored] public int FillOrigin { get; set; }

    /// <summary>Shown part of a filled image, in [0, 1].</summary>
    [Stored] public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>When true the sprite keeps its aspect inside the rectangle (centred, as large as fits).</summary>
    [Stored] public bool PreserveAspect { get; set; }

    /// <summary>Pixel size of the sprite; zero without one.</summary>
    public Vector2 SpriteSize => Sprite?.PixelSize ?? Vector2.Zero;

    /// <summary>Sizes the rectangle to the sprite's own pixel size (no change without a sprite).</summary>
    public void SetNativeSize()
    {
        if (RectTransform is not { } rt || SpriteSize is var size && size == Vector2.Zero) return;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = size;
    }

    internal override void Describe(ref UiDrawItem item)
    {
        if (Sprite is null) return;
        item.Kind = UiDrawKind.Sprite;
        item.Sprite = Sprite;
        item.Texture = Sprite.Texture;
        item.Uv = UvOf(Sprite);
        item.ImageType = Type;
        item.FillMethod = FillMethod;
        item.FillOrigin = FillOrigin;
        item.FillAmount = Type == ImageType.Filled ? _fillAmount : 1f;
        if (PreserveAspect) item.LocalRect = FitAspect(item.LocalRect, SpriteSize);
    }

    /// <summary>The sprite's rectangle in [0, 1] texture units from the bottom-left corner (sprite rectangles count rows from the top).</summary>
    private static Rect UvOf(Sprite sprite)
    {
        if (sprite.Texture is not { Width: > 0, Height: > 0 } t) return new Rect(0, 0, 1, 1);
        var r = sprite.Rect;
        return new Rect(r.X / t.Width, 1f - (r.Y + r.Height) / t.Height, r.Width / t.Width, r.Height / t.Height);
    }

    /// <summary>The largest rectangle of the given aspect centred in <paramref name="rect"/>.</summary>
    internal static Rect FitAspect(Rect rect, Vector2 aspect)
    {
        if (aspect.X <= 0 || aspect.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var scale = MathF.Min(rect.Width / aspect.X, rect.Height / aspect.Y);
        var size = aspect * scale;
        var c = rect.Center;
        return new Rect(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
    }
}
