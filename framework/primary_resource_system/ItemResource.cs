using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>An item made of an upgradable stat and a bought flag, raising one change event for both.</summary>
public class ItemResource : BaseItemResource, IMultipleEvent
{
    [Stored] public UpgradableResource? m_Item;
    [Stored] public BoolResource? m_IsBought;
    [Stored] public int m_BuyCost;
    public CustomEvent<bool, int> m_OnChangeItem = new CountedEvent();
    private bool m_IsForwarding;

    public UpgradableResource? Item => m_Item;
    public override bool IsBought => m_IsBought!.GetValue();
    public override int BuyCost => m_BuyCost;
    public override void Buy() => m_IsBought!.SetValue(true);

    public override int Level { get => m_Item!.Level; set => m_Item!.Level = value; }
    public override int MaxLevel => m_Item!.MaxLevel;
    public override int UpgradeCost => m_Item!.UpgradeCost;

    public override event Action<int> OnChangeLevel
    {
        add => m_Item!.OnChangeLevel += value;
        remove => m_Item!.OnChangeLevel -= value;
    }

    /// <summary>True only when both the level and the bought flag have entries.</summary>
    public override bool IsStored => m_Item!.IsStored && m_IsBought!.IsStored;

    /// <summary>The two inner keys joined; nothing is stored under it.</summary>
    public override string StorageId => m_Item!.StorageId + m_IsBought!.StorageId;

    public override void Initialize()
    {
        m_Item!.Initialize();
        m_IsBought!.Initialize();
    }

    public override void Save()
    {
        m_Item!.Save();
        m_IsBought!.Save();
    }

    public override void Load()
    {
        m_Item!.Load();
        m_IsBought!.Load();
    }

    public override event Action<bool, int> OnChangeItem
    {
        add
        {
            StartForwarding();
            m_OnChangeItem.AddListener(value);
        }
        remove
        {
            m_OnChangeItem.RemoveListener(value);
            if (((CountedEvent)m_OnChangeItem).ListenerCount == 0) StopForwarding();
        }
    }

    /// <summary>Publishes <see cref="m_OnChangeItem"/>.</summary>
    public void AddEvents(EventList list) => list.Add(m_OnChangeItem);

    // Tracked by a flag rather than the listener count, so listeners wired to the event directly do not keep it from starting.
    private void StartForwarding()
    {
        if (m_IsForwarding) return;
        m_IsForwarding = true;
        m_Item!.OnChangeLevel += ForwardLevel;
        m_IsBought!.OnChangeValue.AddListener(ForwardBought);
    }

    private void StopForwarding()
    {
        if (!m_IsForwarding) return;
        m_IsForwarding = false;
        m_Item!.OnChangeLevel -= ForwardLevel;
        m_IsBought!.OnChangeValue.RemoveListener(ForwardBought);
    }

    private void ForwardLevel(int level) => m_OnChangeItem.Invoke(IsBought, level);

    private void ForwardBought(bool bought) => m_OnChangeItem.Invoke(bought, m_Item!.Level);

    private sealed class CountedEvent : CustomEvent<bool, int>
    {
        public int ListenerCount => m_ActionList?.Count ?? 0;
    }
}
