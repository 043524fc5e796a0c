using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>Writes the selected or deselected text into each of its labels.</summary>
public class TextSwitchSelectAction : BaseSelectAction
{
    public TextSwitchInfo[]? m_SwitchInfos;

    public override void AddActions(ActionList list)
    {
        list.Add(new CustomAction<RectTransform>(Select));
        list.Add(new CustomAction<RectTransform>(Deselect));
    }

    /// <summary>Writes the selected texts; the transform of the selected element is not used.</summary>
    public void Select(RectTransform? selected) => Apply(selected: true);

    /// <summary>Writes the deselected texts; the transform is not used.</summary>
    public void Deselect(RectTransform? deselected) => Apply(selected: false);

    private void Apply(bool selected)
    {
        if (m_SwitchInfos is null) return;
        foreach (var info in m_SwitchInfos) info.m_Text!.Text = (selected ? info.m_SelectedText : info.m_DeselectedText)!;
    }
}
