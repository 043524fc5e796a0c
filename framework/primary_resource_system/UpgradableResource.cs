using Orvo.Engine;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A stat whose value and upgrade cost grow linearly with a level held in an <see cref="IntResource"/>.</summary>
public class UpgradableResource : BaseUpgradableResource
{
    [Stored] public IntResource? m_Level;
    [Stored] public float m_InitialValue;
    [Stored] public float m_UpgradeValue;
    [Stored] public int m_MaxLevel;
    [Stored] public int m_InitialCost;
    [Stored] public int m_CostIncrease;

    /// <summary>The inner level's value; 1 without a level resource.</summary>
    public override int Level
    {
        get => m_Level.IsPresent() ? m_Level!.GetValue() : 1;
        set
        {
            if (m_Level.IsPresent()) m_Level!.SetValue(Math.Clamp(value, 1, MaxLevel));
        }
    }

    /// <summary><see cref="m_MaxLevel"/> when positive, else no limit.</summary>
    public override int MaxLevel => m_MaxLevel > 0 ? m_MaxLevel : int.MaxValue;

    public override int UpgradeCost => m_InitialCost + m_CostIncrease * (Level - 1);

    /// <summary>The stat at the current level; setting it picks the highest level whose value does not exceed it.</summary>
    public float CalculatedValue
    {
        get => m_InitialValue + m_UpgradeValue * (Level - 1);
        set
        {
            if (m_UpgradeValue == 0f)
            {
                Log.Error($"{this} cannot set its level from the value {value} because its upgrade value is 0.", this);
                return;
            }
            var level = Math.Floor(((double)value - m_InitialValue) / m_UpgradeValue) + 1;
            Level = (int)Math.Clamp(level, int.MinValue, int.MaxValue);
        }
    }

    public float InitialValue => m_InitialValue;

    public override bool IsStored => m_Level.IsPresent() && m_Level!.IsStored;

    public override string StorageId => RequiredLevel.StorageId;

    public override event Action<int> OnChangeLevel
    {
        add { if (m_Level.IsPresent()) m_Level!.OnChangeValue.AddListener(value); }
        remove { if (m_Level.IsPresent()) m_Level!.OnChangeValue.RemoveListener(value); }
    }

    /// <summary>Initialises the level resource, then clamps its value into the level range.</summary>
    public override void Initialize()
    {
        var level = RequiredLevel;
        level.Initialize();
        Level = level.GetValue();
    }

    public override void Save() { if (m_Level.IsPresent()) m_Level!.Save(); }

    public override void Load() { if (m_Level.IsPresent()) m_Level!.Load(); }

    private IntResource RequiredLevel =>
        m_Level.IsPresent() ? m_Level! : throw new InvalidOperationException($"{this} has no level resource.");
}
