using Orvo.Engine;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game;

/// <summary>Paints its parts with the look chosen on a shelf when it is enabled (in a level: as the level loads).</summary>
public class LookPainter : Behaviour
{
    public LookShelf? m_Shelf;
    public PaintedPart[] m_Parts = [];

    /// <summary>The look painted last, or null when the shelf had none.</summary>
    public Look? Painted { get; private set; }

    protected override void OnEnable()
    {
        Painted = m_Shelf.IsPresent() ? m_Shelf!.Chosen : null;
        if (Painted is null) return;
        foreach (var part in m_Parts)
        {
            if (part.m_Renderer.IsAbsent()) continue;
            if (part.m_Paint < 0 || part.m_Paint >= Painted.m_Paints.Length)
            {
                Log.Warning($"{Painted} has no paint {part.m_Paint} for {part.m_Renderer}.", this);
                continue;
            }
            var paint = Painted.m_Paints[part.m_Paint];
            var material = part.m_Renderer!.Material;
            material.Color = paint.m_Color;
            material.MainTexture = paint.m_Texture;
        }
    }
}
