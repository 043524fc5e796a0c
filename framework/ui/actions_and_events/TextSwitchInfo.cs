using Orvo.Engine;

namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>A label and the texts it shows when selected and deselected.</summary>
[Serializable]
public struct TextSwitchInfo
{
    public Label? m_Text;
    public string? m_SelectedText;
    public string? m_DeselectedText;
}
