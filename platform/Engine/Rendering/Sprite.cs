namespace Orvo.Engine;

/// <summary>A rectangle of a texture drawn as a picture (UI images, praise pictures).</summary>
public class Sprite : Asset
{
    /// <summary>The texture the sprite cuts from.</summary>
    [Stored] public Texture? Texture { get; set; }
}
