namespace Orvo.Engine;

/// <summary>A UI element showing a texture (or part of it, by a UV rectangle) tinted by a colour.</summary>
public class RawImage : Graphic
{
    /// <summary>The texture; without one the element is a plain rectangle of its colour.</summary>
    [Stored] public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in [0, 1] texture units from its bottom-left corner.</summary>
    [Stored] public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    internal override void Describe(ref UiDrawItem item)
    {
        if (Texture is null) return;
        item.Kind = UiDrawKind.Texture;
        item.Texture = Texture;
        item.Uv = UvRect;
    }
}
