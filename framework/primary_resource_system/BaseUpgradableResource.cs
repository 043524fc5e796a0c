using Orvo.Engine;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A stat raised level by level, stored through inner resources when a caller or the loader asks.</summary>
public abstract class BaseUpgradableResource : Asset, IStorableResource
{
    public abstract bool IsStored { get; }
    public abstract string StorageId { get; }

    /// <summary>The current level (1 or more).</summary>
    public abstract int Level { get; set; }

    /// <summary>The highest level.</summary>
    public abstract int MaxLevel { get; }

    /// <summary>The price of the next upgrade.</summary>
    public abstract int UpgradeCost { get; }

    /// <summary>Raised with the new level on every level set.</summary>
    public abstract event Action<int> OnChangeLevel;

    public abstract void Save();
    public abstract void Load();
    public abstract void Initialize();

    /// <summary>Raises the level by one.</summary>
    public void Upgrade() => Upgrade(1);

    /// <summary>Raises the level by <paramref name="step"/> (lowers it for a negative step).</summary>
    public void Upgrade(int step) => Level = (int)Math.Clamp((long)Level + step, int.MinValue, int.MaxValue);

    /// <summary>Lowers the level by one.</summary>
    public void Downgrade() => Upgrade(-1);

    /// <summary>Sets the level back to 1.</summary>
    public void ResetUpgrade() => Level = 1;
}
