/*
 * Checks upgradable stats and buyable items, which are resources assembled from smaller stored
 * ones. Stat wraps an integer level, Item wraps a stat and a bought flag, and Inner builds those
 * stored parts with automatic loading and saving off. The parts are stored under the keys "level"
 * and "bought", which the tests read and write directly in the host's settings. Change events
 * start at the parts and are passed on by the item, so several tests compare the exact sequence
 * heard.
 */
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.ResourceCore.Initialization;
using Orvo.Framework.Tests.Resources;
using Xunit;

namespace Orvo.Framework.Tests.Items;

public class ItemResourceTests
{
    /// <summary>
    /// The key serves as the load key, the resource's name and its storage key alike, so a test can
    /// reach the stored value through env.Settings under the same text.
    /// </summary>
    private static T Inner<T>(ResourceHost env, string key, Action<T>? configure = null) where T : StorableResource, new() =>
        env.Load(key, () =>
        {
            var resource = new T { Name = key, m_Key = new UniqueID(key) };
            // Inner parts write nothing on their own, so tests decide what is stored.
            resource.m_InitializeOptions = new ResourceInitializeOptions(StartValueMode.InitialValue, autoLoad: false, autoSave: false);
            // Runs last in the factory, so a caller can override what was set above, and before
            // Load hands the resource out.
            configure?.Invoke(resource);
            return resource;
        });

    /// <summary>
    /// The value is 10 + 2.5 * (level - 1) and the cost 100 + 50 * (level - 1), so level 3 gives 15
    /// and 200. A maxLevel of 0 means no upper limit.
    /// </summary>
    private static UpgradableResource Stat(ResourceHost env, int level, int maxLevel = 0) =>
        env.Load("stat", () => new UpgradableResource
        {
            m_Level = Inner<IntResource>(env, "level", r => r.m_Value.Value = level),
            m_InitialValue = 10f, m_UpgradeValue = 2.5f, m_InitialCost = 100, m_CostIncrease = 50, m_MaxLevel = maxLevel,
        });

    private static ItemResource Item(ResourceHost env, int level = 1) =>
        env.Load("item", () => new ItemResource { m_Item = Stat(env, level), m_IsBought = Inner<BoolResource>(env, "bought"), m_BuyCost = 30 });

    [Fact]
    public void ValueAndCostGrowLinearlyAndAValueSetsTheLevelItReaches()
    {
        using var env = new ResourceHost();
        var stat = Stat(env, level: 3);
        Assert.Equal(15f, stat.CalculatedValue);
        Assert.Equal(200, stat.UpgradeCost);

        // The level reached is rounded down: (14.9 - 10) / 2.5 = 1.96 gives one whole step above
        // level 1. A value below the initial one stops at level 1, and one too large for an int
        // stops at int.MaxValue instead of overflowing.
        stat.CalculatedValue = 14.9f;
        Assert.Equal(2, stat.Level);
        stat.CalculatedValue = 0f;
        Assert.Equal(1, stat.Level);
        stat.CalculatedValue = 1e30f;
        Assert.Equal(int.MaxValue, stat.Level);
    }

    [Fact]
    public void LevelChangesAreClampedAndAlwaysRaised()
    {
        using var env = new ResourceHost();
        var stat = Stat(env, level: 5, maxLevel: 5);
        var seen = new List<int>();
        stat.OnChangeLevel += seen.Add;

        // At the maximum of 5 the first upgrade changes nothing yet still raises 5. A negative
        // amount moves down, and 4 - 10 is held at 1.
        stat.Upgrade();
        stat.Downgrade();
        stat.Upgrade(-10);
        stat.Upgrade(2);
        stat.ResetUpgrade();

        Assert.Equal([5, 4, 1, 3, 1], seen);
    }

    [Fact]
    public void WithoutALevelResourceTheStatStaysAtLevelOneAndUnstored()
    {
        using var env = new ResourceHost();
        var stat = env.Load("stat", () => new UpgradableResource { m_InitialValue = 4f, m_UpgradeValue = 1f });
        stat.Upgrade(3);
        stat.OnChangeLevel += _ => Assert.Fail("no level to change");
        Assert.Equal(1, stat.Level);
        Assert.Equal(4f, stat.CalculatedValue);
        Assert.False(stat.IsStored);
        // Reading a stat without a level part falls back to level 1, but initializing it is an
        // error.
        Assert.Throws<InvalidOperationException>(() => stat.Initialize());
    }

    [Fact]
    public void AZeroUpgradeValueRefusesToSetTheLevelFromAValue()
    {
        using var env = new ResourceHost();
        var stat = Stat(env, level: 2);
        // With a step of 0 no level could reach 50, and the division would have no usable result;
        // the setter logs an error and keeps the level.
        stat.m_UpgradeValue = 0f;
        stat.CalculatedValue = 50f;
        Assert.Equal(2, stat.Level);
        Assert.Equal([$"{stat} cannot set its level from the value 50 because its upgrade value is 0."], env.Errors);
    }

    [Fact]
    public void InitializeClampsAStoredLevelIntoRange()
    {
        using var env = new ResourceHost();
        var stat = Stat(env, level: 0, maxLevel: 5);
        var seen = new List<int>();
        stat.OnChangeLevel += seen.Add;
        // Listeners hear two changes: the start value 0 as it is applied, then the corrected 1.
        // Code listening during initialization must therefore cope with a level out of range.
        stat.Initialize();
        Assert.Equal([0, 1], seen);
    }

    [Fact]
    public void ItemForwardsBothPartsWhileListenedTo()
    {
        using var env = new ResourceHost();
        var item = Item(env, level: 2);
        var seen = new List<(bool, int)>();
        Action<bool, int> record = (bought, level) => seen.Add((bought, level));
        item.OnChangeItem += record;

        item.Buy();
        // Buying an item that is already bought raises the event again, which accounts for the
        // repeated (true, 2).
        item.Buy();
        item.Upgrade();
        item.OnChangeItem -= record;
        // With the listener gone the upgrade goes unheard but still counts: level 4 costs 100 + 50
        // * 3 = 250.
        item.Upgrade();
        item.m_IsBought!.SetFalse();

        Assert.Equal([(true, 2), (true, 2), (true, 3)], seen);
        Assert.Equal(4, item.Level);
        Assert.Equal(250, item.UpgradeCost);
    }

    [Fact]
    public void TwoListenersShareOneForwarderAndTheLastOneGoingStopsIt()
    {
        using var env = new ResourceHost();
        var item = Item(env);
        var heard = new List<string>();
        Action<bool, int> first = (_, level) => heard.Add("first " + level), second = (_, level) => heard.Add("second " + level);
        item.OnChangeItem += first;
        item.OnChangeItem += second;
        item.Upgrade();
        // The listener added last is called first.
        Assert.Equal(["second 2", "first 2"], heard);

        item.OnChangeItem -= first;
        item.OnChangeItem -= second;
        var events = new List<Orvo.Framework.GenericEventSystem.BaseEvent>();
        // The published event is the probe here: a listener wired straight to it stays silent on
        // the next upgrade, which shows that the item stopped forwarding when its last
        // OnChangeItem listener left.
        item.AddEvents(new(events));
        ((Orvo.Framework.GenericEventSystem.CustomEvent<bool, int>)events[0]).AddListener((_, level) => heard.Add("wired " + level));
        item.Upgrade();

        Assert.Equal(["second 2", "first 2"], heard);
    }

    [Fact]
    public void ListenersWiredToThePublishedEventHearTheForwarders()
    {
        using var env = new ResourceHost();
        var item = Item(env);
        var events = new List<Orvo.Framework.GenericEventSystem.BaseEvent>();
        item.AddEvents(new(events));
        var wired = new List<int>();
        ((Orvo.Framework.GenericEventSystem.CustomEvent<bool, int>)events[0]).AddListener((_, level) => wired.Add(level));

        // An empty OnChangeItem listener is enough to start the forwarding, and the listener wired
        // to the published event then hears it too.
        item.OnChangeItem += (_, _) => { };
        item.Upgrade();

        Assert.Equal([2], wired);
    }

    [Fact]
    public void LoadReadsTheLevelAndTheBoughtFlagAndSaveWritesBoth()
    {
        using var env = new ResourceHost();
        var item = Item(env, level: 1);
        env.Settings.SetInt("level", 4);
        env.Settings.SetInt("bought", 1);

        item.Load();
        Assert.Equal((4, true), (item.Level, item.IsBought));

        // Changing the parts writes nothing by itself, so the stored 4 and 1 stay until Save
        // replaces them with 2 and 0; the flag is stored as an integer.
        item.Level = 2;
        item.m_IsBought!.SetValue(false);
        item.Save();
        Assert.Equal((2, 0), (env.Settings.GetInt("level"), env.Settings.GetInt("bought")));
    }

    [Fact]
    public void ItemIsStoredOnlyWithBothEntriesAndTheLoaderThenFillsBoth()
    {
        using var env = new ResourceHost();
        var item = Item(env, level: 3);
        // The item's id joins the ids of its parts. It is no settings key of its own, as the last
        // assertion confirms.
        Assert.Equal("levelbought", item.StorageId);
        env.Settings.SetInt("level", 3);
        Assert.False(item.IsStored);

        var loader = new SceneObject("Loader").AddComponent<ResourceLoader>();
        loader.m_Resources = [item];
        loader.LoadDeterminedResources();

        Assert.True(item.IsStored);
        // The default of -1 tells a stored false, which is 0, from a missing entry.
        Assert.Equal(0, env.Settings.GetInt("bought", -1));
        Assert.False(env.Settings.HasKey("levelbought"));
    }
}
