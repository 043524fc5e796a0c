namespace Orvo.Engine;

/// <summary>How an image shows its sprite.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple = 0,
    /// <summary>Only a part of the sprite, given by the fill amount and method.</summary>
    Filled = 1,
}
