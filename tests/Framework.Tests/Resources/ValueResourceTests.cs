/*
 * Follows single-value resources through their life: enabling, setting, saving, loading and being
 * destroyed, with the stored settings and the error log as evidence. Make prepares a resource
 * inside the factory that ResourceHost.Load runs, so its key, options and listeners are in place
 * before it is enabled. Record attaches a listener after loading and therefore misses what
 * enabling raised. The remaining tests cover a restart on the same folder and the order of
 * published actions and events.
 */
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.ResourceCore.Initialization;
using Xunit;

namespace Orvo.Framework.Tests.Resources;

public class ValueResourceTests
{
    /// <summary>
    /// One key serves nearly all tests because each host gets its own data folder unless a folder
    /// is passed in.
    /// </summary>
    private const string Key = "0b6f7c1e-3a52-4d1e-9c55-1d2f3a4b5c6d";

    /// <summary>
    /// Configure runs before the resource is enabled, so a listener added there sees the events of
    /// enabling, and a value set there acts as the start value.
    /// </summary>
    private static T Make<T>(string key, Action<T>? configure = null, bool autoLoad = true) where T : StorableResource, new()
    {
        var resource = new T { Name = typeof(T).Name };
        resource.m_Key = new UniqueID(key);
        resource.m_InitializeOptions = new ResourceInitializeOptions(StartValueMode.InitialValue, autoLoad);
        configure?.Invoke(resource);
        return resource;
    }

    private static List<T> Record<T>(ValueResource<T> resource)
    {
        var seen = new List<T>();
        resource.OnChangeValue.AddListener(seen.Add);
        return seen;
    }

    /// <summary>
    /// With no entry stored, enabling saves the start value, a bool being kept as the integer 1,
    /// and raises it once rather than once for the start and again for a load.
    /// </summary>
    [Fact]
    public void FirstEnablingWritesTheStartValueAndRaisesItOnce()
    {
        using var env = new ResourceHost();
        var seen = new List<bool>();
        env.Load("flag", () => Make<BoolResource>(Key, r =>
        {
            r.m_Value.Value = true;
            r.OnChangeValue.AddListener(seen.Add);
        }));
        Assert.Equal([true], seen);
        Assert.Equal(1, env.Settings.GetInt(Key));
    }

    [Fact]
    public void EnablingWithoutAutoLoadWritesNothing()
    {
        using var env = new ResourceHost();
        env.Load("count", () => Make<IntResource>(Key, r => r.m_Value.Value = 3, autoLoad: false));
        Assert.False(env.Settings.HasKey(Key));
    }

    /// <summary>
    /// The start value false is raised before the entry is read, so listeners must cope with a
    /// short-lived first value. The stored 7 shows that a nonzero integer other than 1 reads as
    /// true.
    /// </summary>
    [Fact]
    public void EnablingWithAnEntryRaisesStartThenStoredValue()
    {
        using var env = new ResourceHost();
        env.Settings.SetInt(Key, 7);
        var seen = new List<bool>();
        var flag = env.Load("flag", () => Make<BoolResource>(Key, r => r.OnChangeValue.AddListener(seen.Add)));
        Assert.Equal([false, true], seen);
        Assert.True(flag.GetValue());

        flag.SetFalse();
        flag.Save();
        Assert.Equal(0, env.Settings.GetInt(Key));
    }

    [Fact]
    public void SetValueRaisesEvenWhenUnchangedAndDoesNotSave()
    {
        using var env = new ResourceHost();
        var count = env.Load("count", () => Make<IntResource>(Key, r => r.m_Value.Value = 5));
        var seen = Record(count);
        count.SetValue(5);
        count.SetValue(6);
        Assert.Equal([5, 6], seen);
        // The 5 was written by enabling; setting 6 changes only the value in memory until a save.
        Assert.Equal(5, env.Settings.GetInt(Key));
    }

    [Fact]
    public void FloatResourceRoundTripsAsAFloatEntry()
    {
        using var env = new ResourceHost();
        var volume = env.Load("volume", () => Make<FloatResource>(Key, r => r.m_Value.Value = 0.5f));
        volume.SetValue(0.25f);
        volume.Save();
        Assert.Equal(0.25f, env.Settings.GetFloat(Key));
        // Changing the entry behind the resource's back proves that Load reads the settings again
        // instead of keeping 0.25.
        env.Settings.SetFloat(Key, 0.75f);
        volume.Load();
        Assert.Equal(0.75f, volume.GetValue());
    }

    /// <summary>
    /// The same message is expected twice because enabling tries to write the start value and
    /// destroying tries to auto-save.
    /// </summary>
    [Fact]
    public void EmptyKeyIsReportedOnEnableAndDisableAndNeverWritten()
    {
        using var env = new ResourceHost();
        var count = env.Load("count", () => Make<IntResource>(""));
        EngineObject.Destroy(count);
        var expected = $"The local key of {count} is empty or null! It's value won't be saved.";
        Assert.Equal([expected, expected], env.Errors);
        Assert.False(env.Settings.HasKey(""));
    }

    /// <summary>
    /// Auto-load is off so that no entry exists for the first attempt. A missing entry is an
    /// ordinary false with 0 and no log; only the key problem is an error.
    /// </summary>
    [Fact]
    public void TryLoadIntReportsOnlyAnEmptyKey()
    {
        using var env = new ResourceHost();
        var count = env.Load("count", () => Make<IntResource>(Key, autoLoad: false));
        Assert.False(StorableResource.TryLoadInt(count, out var value));
        Assert.Equal(0, value);
        Assert.Empty(env.Logs.Entries);

        count.m_Key = new UniqueID("");
        Assert.False(StorableResource.TryLoadInt(count, out value));
        Assert.Equal(0, value);
        Assert.Equal([$"The local key of {count} is empty or null! It's value won't be loaded."], env.Errors);
    }

    /// <summary>
    /// The entry counts as present, so enabling tries to load it, reports it once and keeps 4.
    /// </summary>
    [Fact]
    public void AStoredValueOfTheWrongKindIsReportedAndTheStartValueKept()
    {
        using var env = new ResourceHost();
        env.Settings.SetString(Key, "twelve");
        var count = env.Load("count", () => Make<IntResource>(Key, r => r.m_Value.Value = 4));
        Assert.Equal(4, count.GetValue());
        Assert.Single(env.Errors, e => e.Contains(Key) && e.Contains("not an integer"));
    }

    /// <summary>
    /// The callback reads the settings while it runs: it still finds the 0 written on enabling, and
    /// 9 arrives only afterwards. A listener must not expect the final value to be stored yet.
    /// </summary>
    [Fact]
    public void DisablingNotifiesThenAutoSaves()
    {
        using var env = new ResourceHost();
        var count = env.Load("count", () => Make<IntResource>(Key));
        var notified = new List<(object, int)>();
        count.AddOnDestroy(r => notified.Add((r, env.Settings.GetInt(Key))));
        count.SetValue(9);
        EngineObject.Destroy(count);
        Assert.Equal([(count, 0)], notified);
        Assert.Equal(9, env.Settings.GetInt(Key));
    }

    [Fact]
    public void ValueSurvivesARestartOnTheSameDataFolder()
    {
        var folder = ResourceHost.NewDataDirectory();
        try
        {
            // No Save is called, so 42 reaches the folder through the first host's disposal, which
            // must finish before the second host opens it.
            using (var first = new ResourceHost(folder))
                first.Load("count", () => Make<IntResource>(Key)).SetValue(42);
            using var second = new ResourceHost(folder);
            var count = second.Load("count", () => Make<IntResource>(Key, r => r.m_Value.Value = 1));
            Assert.Equal(42, count.GetValue());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Wirings stored in scenes refer to actions and events by position, so reordering these lists
    /// would redirect existing wirings.
    /// </summary>
    [Fact]
    public void PublishedActionsAndEventsKeepTheirOrder()
    {
        using var env = new ResourceHost();
        var flag = env.Load("flag", () => Make<BoolResource>(Key));
        var actions = new List<GenericEventSystem.BaseAction>();
        flag.AddActions(new GenericEventSystem.ActionList(actions));
        Assert.Equal(["Save", "Load", "SetValue", "SetTrue", "SetFalse"], actions.Select(a => a.ActionName));
        var events = new List<GenericEventSystem.BaseEvent>();
        flag.AddEvents(new GenericEventSystem.EventList(events));
        Assert.Same(flag.OnChangeValue, Assert.Single(events));
    }
}
