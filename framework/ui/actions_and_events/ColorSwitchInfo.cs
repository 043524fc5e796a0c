using Orvo.Engine;

namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>A graphic and the colours it takes when selected and deselected.</summary>
[Serializable]
public struct ColorSwitchInfo
{
    public Graphic? m_Graphic;
    public Color m_SelectedColor;
    public Color m_DeselectedColor;
}
