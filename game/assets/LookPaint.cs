using Orvo.Engine;

namespace ORVO.Velmora.Assets;

/// <summary>How one part of a look is painted: a colour, times a texture when one is given.</summary>
public class LookPaint
{
    public Color m_Color = Color.White;
    public Texture? m_Texture;
}
