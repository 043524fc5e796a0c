/*
 * Clicks write only to the resource; the two objects follow through UpdateUI, which the base class
 * runs once on enable and then on the resource's change event.
 */
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.UI.ActionsAndEvents;

namespace Orvo.Framework.UI.PrimaryResourceSystem;

/// <summary>An on/off setting: it shows one of two objects for the resource's value, and each click flips the value and saves it.</summary>
public class BoolResourceToggle : ResourceDisplay<bool>
{
    [Stored] public BoolResource? m_Resource;
    [Stored] public BaseButtonEvent? m_ButtonEvent;
    [Stored] public SceneObject? m_OnObject;
    [Stored] public SceneObject? m_OffObject;

    private Action? _clicked;

    protected override ValueResource<bool>? DisplayedResource => m_Resource;

    protected override void OnEnable()
    {
        // Runs first because it throws when the resource is absent, so no click listener is
        // attached in that case.
        base.OnEnable();
        // The delegate is kept in a field so that OnDisable removes the same one that was added.
        m_ButtonEvent!.OnClick.AddListener(_clicked ??= Flip);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_clicked is not null) m_ButtonEvent?.OnClick.RemoveListener(_clicked);
    }

    protected override void UpdateUI(bool value)
    {
        m_OnObject?.SetActive(value);
        m_OffObject?.SetActive(!value);
    }

    private void Flip()
    {
        if (m_Resource.IsAbsent()) return;
        m_Resource!.SetValue(!m_Resource.GetValue());
        m_Resource.Save();
    }
}
