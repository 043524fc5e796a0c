using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.UI.Paging;

namespace Orvo.Framework.UI.TabManaging;

/// <summary>A tab bound to one page: pressing its button switches the page in; selecting it announces itself and can show the page.</summary>
public class TabButton : Behaviour, IMultipleEvent
{
    public Button? m_Button;
    public IPage? m_Page;

    /// <summary>When true, selecting activates the page's scene object and deselecting deactivates it.</summary>
    public bool m_ControlActivation = true;

    /// <summary>Raised with the tab's own UI transform when it is selected.</summary>
    public CustomEvent<RectTransform> OnSelect = new();

    /// <summary>Raised with the tab's own UI transform when it is deselected.</summary>
    public CustomEvent<RectTransform> OnDeselect = new();

    public Button? Button => m_Button;

    public IPage? Page => m_Page;

    /// <summary>Publishes select, then deselect.</summary>
    public virtual void AddEvents(EventList list)
    {
        list.Add(OnSelect);
        list.Add(OnDeselect);
    }

    /// <summary>Announces the selection with the tab's UI transform and, when asked, activates the page.</summary>
    public void Select()
    {
        OnSelect.Invoke((Transform as RectTransform)!);
        if (m_ControlActivation) SetPageActive(true);
    }

    /// <summary>Announces the deselection with the tab's UI transform and, when asked, deactivates the page.</summary>
    public void Deselect()
    {
        OnDeselect.Invoke((Transform as RectTransform)!);
        if (m_ControlActivation) SetPageActive(false);
    }

    protected override void OnCreate() => m_Button!.OnClick.AddListener(SwitchPageIn);

    private void SwitchPageIn() => m_Page!.SwitchIn();

    private void SetPageActive(bool active)
    {
        var page = m_Page!.GetPage();
        if (page.IsPresent()) page!.SceneObject.SetActive(active);
    }
}
