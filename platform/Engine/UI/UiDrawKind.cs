namespace Orvo.Engine;

/// <summary>What a UI draw item shows.</summary>
public enum UiDrawKind
{
    /// <summary>A plain rectangle of the item's colour.</summary>
    Rectangle = 0,
    /// <summary>A sprite (with its image type and fill).</summary>
    Sprite = 1,
    /// <summary>A texture cut by a UV rectangle.</summary>
    Texture = 2,
    /// <summary>Text in a font, aligned and optionally wrapped inside the rectangle.</summary>
    Text = 3,
}
