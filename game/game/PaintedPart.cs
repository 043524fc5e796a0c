using Orvo.Engine;

namespace ORVO.Velmora.Game;

/// <summary>A renderer painted by a look, and which of the look's paints it takes.</summary>
public class PaintedPart
{
    public Renderer? m_Renderer;
    public int m_Paint;
}
