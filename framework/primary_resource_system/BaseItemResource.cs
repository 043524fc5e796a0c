namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A purchasable item that can be upgraded once bought.</summary>
public abstract class BaseItemResource : BaseUpgradableResource
{
    /// <summary>Raised with (bought, level) when either changes.</summary>
    public abstract event Action<bool, int> OnChangeItem;

    /// <summary>Whether the item is bought.</summary>
    public abstract bool IsBought { get; }

    /// <summary>The item's price.</summary>
    public abstract int BuyCost { get; }

    /// <summary>Marks the item bought; paying is the caller's business.</summary>
    public abstract void Buy();
}
