using Orvo.Engine;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game.UI;

/// <summary>One thing for sale in the workshop: its name, what pressing it does now, and the press (wired from its button).</summary>
public abstract class WorkshopRow : Behaviour
{
    public StarBalance? m_Balance;
    public Label? m_Title;
    public Label? m_Status;

    /// <summary>Told when the balance is short of the price; nothing changes then.</summary>
    public string m_NotEnoughMessage = "Not enough stars";

    private Action<int>? _refresh;

    /// <summary>Buys, chooses or upgrades, as the row stands.</summary>
    public abstract void Press();

    /// <summary>The stars a press would spend now; null when it would buy nothing (owned, or at its last level).</summary>
    public abstract int? Price { get; }

    /// <summary>The row's name and status text as things stand.</summary>
    protected abstract (string Title, string Status) Describe();

    /// <summary>Pays the price, then runs the purchase and tells <paramref name="message"/>; refuses with a toast when the balance is short.</summary>
    protected void Purchase(int price, Action purchase, string message)
    {
        if (m_Balance.IsAbsent() || !m_Balance!.TrySpend(price))
        {
            ToastDisplay.Show(m_NotEnoughMessage);
            return;
        }
        purchase();
        Log.Info($"Workshop: bought {Describe().Title} for {price} stars.", this);
        ToastDisplay.Show(message);
        Refresh();
    }

    protected void Refresh()
    {
        var (title, status) = Describe();
        if (m_Title.IsPresent()) m_Title!.Text = title;
        if (m_Status.IsPresent()) m_Status!.Text = status;
    }

    protected override void OnEnable()
    {
        _refresh ??= _ => Refresh();
        m_Balance?.OnChangeValue.AddListener(_refresh);
        Listen(_refresh, true);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_refresh is null) return;
        m_Balance?.OnChangeValue.RemoveListener(_refresh);
        Listen(_refresh, false);
    }

    /// <summary>Attaches or detaches the refresh to whatever else changes the row (another row's choice).</summary>
    protected virtual void Listen(Action<int> refresh, bool on) { }
}
