using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>Shows the selected or deselected sprite on each of its images.</summary>
public class ImageSwitchSelectAction : BaseSelectAction
{
    public ImageSwitchInfo[]? m_SwitchInfos;

    public override void AddActions(ActionList list)
    {
        list.Add(new CustomAction<RectTransform>(Select));
        list.Add(new CustomAction<RectTransform>(Deselect));
    }

    /// <summary>Shows the selected sprites; the transform of the selected element is not used.</summary>
    public void Select(RectTransform? selected) => Apply(selected: true);

    /// <summary>Shows the deselected sprites; the transform is not used.</summary>
    public void Deselect(RectTransform? deselected) => Apply(selected: false);

    private void Apply(bool selected)
    {
        if (m_SwitchInfos is null) return;
        foreach (var info in m_SwitchInfos) info.m_Image!.Sprite = selected ? info.m_SelectedSprite : info.m_DeselectedSprite;
    }
}
