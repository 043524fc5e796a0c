using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;

namespace ORVO.Velmora.Assets;

/// <summary>
/// The stars the player may still spend: those earned less those spent. It is derived, never stored itself; spending
/// raises the stored spent amount, so the earned total (which opens chapters) never falls by a purchase.
/// </summary>
public class StarBalance : IntResource
{
    /// <summary>The stars earned over all levels.</summary>
    public IntResource? m_Earned;

    /// <summary>The stars spent in the workshop so far.</summary>
    public IntResource? m_Spent;

    private Action<int>? _refresh;

    /// <summary>Takes the price off the balance and saves the spent amount at once; false, changing nothing, when the balance is short.</summary>
    public bool TrySpend(int price)
    {
        if (price < 0 || price > GetValue() || m_Spent.IsAbsent()) return false;
        m_Spent!.SetValue(m_Spent.GetValue() + price);
        m_Spent.Save();
        return true;
    }

    public override void Initialize()
    {
        base.Initialize();
        _refresh ??= _ => SetValue(Math.Max(0, (m_Earned?.GetValue() ?? 0) - (m_Spent?.GetValue() ?? 0)));
        Listen(false);
        Listen(true);
        _refresh(0);
    }

    protected override void OnDisable()
    {
        Listen(false);
        base.OnDisable();
    }

    /// <summary>Nothing to store: the balance follows from the earned and spent amounts.</summary>
    public override void Save() { }

    public override void Load() { }

    private void Listen(bool on)
    {
        foreach (var amount in new[] { m_Earned, m_Spent })
        {
            if (amount.IsAbsent() || _refresh is null) continue;
            if (on) amount!.OnChangeValue.AddListener(_refresh);
            else amount!.OnChangeValue.RemoveListener(_refresh);
        }
    }
}
