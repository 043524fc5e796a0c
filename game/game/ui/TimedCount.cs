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

    // Each format's texts from 0 up, made once for the whole run: a count shown again allocates nothing.
    private static readonly Dictionary<string, List<string>> s_Texts = new();

    private int _amount;
    private int _shown = -1;
    private Action<float>? _onUpdate;
    private Action<float>? _onEnd;

    /// <summary>Starts counting from 0 up to the amount.</summary>
    public void Count(int amount)
    {
        _amount = amount;
        _shown = -1;
        m_Timer?.RestartTimer();
    }

    // Listening for the component's whole life rather than per enabling, since adding a listener makes its wrapper;
    // the timer runs only while enabled, so a hidden count hears nothing.
    protected override void OnCreate()
    {
        _onUpdate ??= elapsed => Show(m_Timer!.Duration > 0f ? (int)(_amount * Math.Min(1f, elapsed / m_Timer.Duration)) : _amount);
        _onEnd ??= _ => Show(_amount);
        m_Timer?.OnUpdateTimer.AddListener(_onUpdate);
        m_Timer?.OnEndTimer.AddListener(_onEnd);
    }

    protected override void OnDestroy()
    {
        if (_onUpdate is not null) m_Timer?.OnUpdateTimer.RemoveListener(_onUpdate);
        if (_onEnd is not null) m_Timer?.OnEndTimer.RemoveListener(_onEnd);
    }

    private void Show(int value)
    {
        if (value == _shown || m_Text.IsAbsent()) return;
        _shown = value;
        m_Text!.Text = value < 0 ? string.Format(CultureInfo.InvariantCulture, m_Format, value) : Text(value);
    }

    private string Text(int value)
    {
        if (!s_Texts.TryGetValue(m_Format, out var texts)) s_Texts[m_Format] = texts = [];
        while (texts.Count <= value) texts.Add(string.Format(CultureInfo.InvariantCulture, m_Format, texts.Count));
        return texts[value];
    }
}
