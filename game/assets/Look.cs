using Orvo.Framework.PrimaryResourceSystem;

namespace ORVO.Velmora.Assets;

/// <summary>A look for the crane or the board that the player buys with stars: its name and one paint per painted part.</summary>
public class Look : ItemResource
{
    /// <summary>The name the workshop shows, e.g. "Brushed steel".</summary>
    public string m_Title = "";

    /// <summary>The paints in the order of the parts a <c>LookPainter</c> names (for the crane: body, cab, hook block, metal).</summary>
    public LookPaint[] m_Paints = [];
}
