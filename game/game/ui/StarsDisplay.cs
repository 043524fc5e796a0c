using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.UI.PrimaryResourceSystem;

namespace ORVO.Velmora.Game.UI;

/// <summary>Shows a star count (a level's best result) by lighting that many of its star images.</summary>
public class StarsDisplay : ResourceDisplay<int>
{
    public IntResource? m_Resource;
    public Image[]? m_Stars;
    public Color m_LitColor = new(1f, 0.8f, 0.1f, 1f);
    public Color m_UnlitColor = new(0f, 0f, 0f, 0.25f);

    protected override ValueResource<int>? DisplayedResource => m_Resource;

    protected override void UpdateUI(int value)
    {
        if (m_Stars is null) return;
        for (var i = 0; i < m_Stars.Length; i++)
            if (m_Stars[i].IsPresent()) m_Stars[i].Color = i < value ? m_LitColor : m_UnlitColor;
    }
}
