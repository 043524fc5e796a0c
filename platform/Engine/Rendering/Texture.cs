namespace Orvo.Engine;

/// <summary>An image decoded in the core: size and RGBA pixels; the desktop backend uploads it.</summary>
public class Texture : Asset
{
    public int Width { get; protected set; }
    public int Height { get; protected set; }
}
