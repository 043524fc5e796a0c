using Orvo.Engine;

namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>An image and the sprites it shows when selected and deselected.</summary>
[Serializable]
public struct ImageSwitchInfo
{
    public Image? m_Image;
    public Sprite? m_SelectedSprite;
    public Sprite? m_DeselectedSprite;
}
