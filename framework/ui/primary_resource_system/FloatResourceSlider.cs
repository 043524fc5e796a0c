using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.UI.ActionsAndEvents;

namespace Orvo.Framework.UI.PrimaryResourceSystem;

/// <summary>
/// A slider bound both ways to a float resource: it shows the value, and moving it sets and saves the value. Optional
/// lower and raise buttons step the value, so keys and gamepads that only press buttons can set it too.
/// </summary>
public class FloatResourceSlider : ResourceDisplay<float>
{
    [Stored] public FloatResource? m_Resource;
    [Stored] public Slider? m_Slider;
    [Stored] public BaseButtonEvent? m_LowerButton;
    [Stored] public BaseButtonEvent? m_RaiseButton;
    [Stored] public float m_Step = 0.1f;

    private Action<float>? _moved;
    private Action? _lower;
    private Action? _raise;

    protected override ValueResource<float>? DisplayedResource => m_Resource;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_Slider!.OnValueChanged.AddListener(_moved ??= Set);
        m_LowerButton?.OnClick.AddListener(_lower ??= Lower);
        m_RaiseButton?.OnClick.AddListener(_raise ??= Raise);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_moved is not null) m_Slider?.OnValueChanged.RemoveListener(_moved);
        if (_lower is not null) m_LowerButton?.OnClick.RemoveListener(_lower);
        if (_raise is not null) m_RaiseButton?.OnClick.RemoveListener(_raise);
    }

    protected override void UpdateUI(float value) => m_Slider!.SetValueWithoutNotify(value);

    private void Lower() => Set(m_Slider!.Value - m_Step);

    private void Raise() => Set(m_Slider!.Value + m_Step);

    // Saved at once: a setting the player changed must not wait for the end of the game.
    private void Set(float value)
    {
        if (m_Resource.IsAbsent()) return;
        m_Resource!.SetValue(Math.Clamp(value, m_Slider!.MinValue, m_Slider.MaxValue));
        m_Resource.Save();
    }
}
