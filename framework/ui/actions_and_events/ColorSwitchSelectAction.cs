using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>Colours its graphics with their selected or deselected colour.</summary>
public class ColorSwitchSelectAction : BaseSelectAction
{
    public ColorSwitchInfo[]? m_SwitchInfos;

    public override void AddActions(ActionList list)
    {
        list.Add(new CustomAction(Select));
        list.Add(new CustomAction(Deselect));
    }

    /// <summary>Gives every graphic its selected colour, in order.</summary>
    public void Select() => Apply(selected: true);

    /// <summary>Gives every graphic its deselected colour, in order.</summary>
    public void Deselect() => Apply(selected: false);

    private void Apply(bool selected)
    {
        if (m_SwitchInfos is null) return;
        foreach (var info in m_SwitchInfos) info.m_Graphic!.Color = selected ? info.m_SelectedColor : info.m_DeselectedColor;
    }
}
