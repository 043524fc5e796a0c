using System.Globalization;
using Orvo.Engine;
using Orvo.Framework.Timers;

namespace ORVO.Velmora.Game.UI;

/// <summary>Counts a number out on a label from 0 over one run of a timer: "+1", "+2", "+3".</summary>
public class TimedCount : Behaviour
{
    public NormalTimer? m_Timer;
    public Label? m_Text;
    public string m_Format = "{0}";

    private int _amount;
    private Action<float>? _onUpdate;
    private Action<float>? _onEnd;

    /// <summary>Starts counting from 0 up to the amount.</summary>
    public void Count(int amount)
    {
        _amount = amount;
        m_Timer?.RestartTimer();
    }

    protected override void OnEnable()
    {
        _onUpdate ??= elapsed => Show(m_Timer!.Duration > 0f ? (int)(_amount * Math.Min(1f, elapsed / m_Timer.Duration)) : _amount);
        _onEnd ??= _ => Show(_amount);
        m_Timer?.OnUpdateTimer.AddListener(_onUpdate);
        m_Timer?.OnEndTimer.AddListener(_onEnd);
    }

    protected override void OnDisable()
    {
        if (_onUpdate is not null) m_Timer?.OnUpdateTimer.RemoveListener(_onUpdate);
        if (_onEnd is not null) m_Timer?.OnEndTimer.RemoveListener(_onEnd);
    }

    private void Show(int value)
    {
        if (m_Text.IsPresent()) m_Text!.Text = string.Format(CultureInfo.InvariantCulture, m_Format, value);
    }
}
