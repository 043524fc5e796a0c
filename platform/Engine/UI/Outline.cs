using System.Numerics;

namespace Orvo.Engine;

/// <summary>Draws an outline round the graphic on the same object: copies in the effect colour offset by the distance.</summary>
public class Outline : Behaviour
{
    /// <summary>Colour of the outline.</summary>
    [Stored] public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Offset of the outline copies in canvas units.</summary>
    [Stored] public Vector2 EffectDistance { get; set; } = new(1, -1);

    /// <summary>When true the outline's opacity is also multiplied by the graphic's.</summary>
    [Stored] public bool UseGraphicAlpha { get; set; } = true;
}
