/*
 * Tests the loader that brings a list of storable resources into step with the stored settings, in
 * one pass or spread over frames, and the static helpers that save and load records as JSON. Make
 * builds resources that stay passive when enabled, and MakeLoader puts them in a loader component,
 * so entries and events come from the pass under test. The later tests skip the component and call
 * Save, Load or the static helpers directly, checking both results and log messages.
 */
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.ResourceCore.Initialization;
using Orvo.Framework.RuntimeValueDistinguishing;
using Xunit;

namespace Orvo.Framework.Tests.Resources;

public class ResourceLoaderTests
{
    public struct Progress
    {
        public int m_Stars;
        public string m_Name;
    }

    public class DistinguishableProgress : RuntimeDistinguishable<Progress>
    {
    }

    public class ProgressStorable : CustomStorable<Progress, DistinguishableProgress>
    {
    }

    /// <summary>
    /// Auto-load and auto-save are off so that enabling the resource writes no entry of its own;
    /// otherwise the key checks could not tell what the loader did. The key doubles as asset path,
    /// name and storage key, so it must be unique within a test.
    /// </summary>
    private static T Make<T>(ResourceHost env, string key, Action<T>? configure = null) where T : StorableResource, new() =>
        env.Load(key, () =>
        {
            var resource = new T { Name = key, m_Key = new UniqueID(key) };
            resource.m_InitializeOptions = new ResourceInitializeOptions(StartValueMode.InitialValue, autoLoad: false, autoSave: false);
            configure?.Invoke(resource);
            return resource;
        });

    private static ResourceLoader MakeLoader(params EngineObject[] resources)
    {
        var loader = new SceneObject("Loader").AddComponent<ResourceLoader>();
        loader.m_Resources = resources;
        return loader;
    }

    /// <summary>
    /// The pass branches on whether an entry exists. "fresh" has none, so its start value true is
    /// written as 1 and raised; "stored" has 8, which is loaded and raised without its start value
    /// appearing first.
    /// </summary>
    [Fact]
    public void PassWritesStartValuesOfNewEntriesAndLoadsStoredOnes()
    {
        using var env = new ResourceHost();
        var fresh = Make<BoolResource>(env, "fresh", r => r.m_Value.Value = true);
        var stored = Make<IntResource>(env, "stored");
        env.Settings.SetInt("stored", 8);
        var freshSeen = new List<bool>();
        var storedSeen = new List<int>();
        fresh.OnChangeValue.AddListener(freshSeen.Add);
        stored.OnChangeValue.AddListener(storedSeen.Add);

        MakeLoader(fresh, stored).LoadDeterminedResources();

        Assert.Equal(1, env.Settings.GetInt("fresh"));
        Assert.Equal([true], freshSeen);
        Assert.Equal([8], storedSeen);
    }

    /// <summary>
    /// The first resource is handled inside StartRoutine, before a frame is stepped, and each later
    /// frame takes up to 100. With 250 resources the running totals are 1, 101, 201 and 250, the
    /// last batch holding only 49.
    /// </summary>
    [Fact]
    public void SpreadPassHandlesOneThenBatchesPerFrame()
    {
        using var env = new ResourceHost();
        var resources = Enumerable.Range(0, 250).Select(i => (EngineObject)Make<IntResource>(env, $"r{i}")).ToArray();
        var loader = MakeLoader(resources);
        int Written() => resources.Count(r => env.Settings.HasKey(((IntResource)r).StorageId));

        var routine = loader.StartRoutine(loader.LoadDeterminedResourcesAsync());
        var perFrame = new List<int> { Written() };
        while (!routine.IsDone)
        {
            env.Host.Step(1f / 60f);
            perFrame.Add(Written());
        }
        Assert.Equal([1, 101, 201, 250], perFrame);
    }

    /// <summary>
    /// Elements are handled in order and the exception leaves the pass, so work done before the bad
    /// element stays and "last" is not reached. A wrong type and a null fail with different
    /// exceptions.
    /// </summary>
    [Fact]
    public void PassStopsAtAnElementThatIsNotStorable()
    {
        using var env = new ResourceHost();
        var first = Make<IntResource>(env, "first");
        var last = Make<IntResource>(env, "last");
        Assert.Throws<InvalidCastException>(() => MakeLoader(first, new SceneObject("stray"), last).LoadDeterminedResources());
        Assert.Throws<NullReferenceException>(() => MakeLoader(first, null!, last).LoadDeterminedResources());
        Assert.True(env.Settings.HasKey("first"));
        Assert.False(env.Settings.HasKey("last"));
    }

    [Fact]
    public void CustomStorableRoundTripsItsRecordAsJson()
    {
        using var env = new ResourceHost();
        var progress = Make<ProgressStorable>(env, "progress");
        progress.Data = new Progress { m_Stars = 3, m_Name = "meadow" };
        progress.Save();
        Assert.Contains("\"m_Stars\":3", env.Settings.GetString("progress"));

        // Clearing the data first means that the equality below can only come from the stored
        // JSON.
        progress.Data = default;
        progress.Load();
        Assert.Equal(new Progress { m_Stars = 3, m_Name = "meadow" }, progress.Data);
    }

    /// <summary>
    /// A missing entry is logged as information, while text that is not JSON logs both the
    /// exception and an error quoting it. In both cases the data keeps its 2 stars.
    /// </summary>
    [Fact]
    public void UnreadableOrMissingRecordsLeaveTheDataAndAreReported()
    {
        using var env = new ResourceHost();
        var progress = Make<ProgressStorable>(env, "progress");
        progress.Data = new Progress { m_Stars = 2 };

        ResourceLoader.LoadStorable(progress);
        Assert.Contains(env.Logs.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("progress"));

        env.Settings.SetString("progress", "abc");
        ResourceLoader.LoadStorable(progress);
        Assert.Contains(env.Logs.Entries, e => e.Level == LogLevel.Exception);
        Assert.Contains($"The data string \"abc\" for object \"{progress}\" couldn't convert from json to object.", env.Errors);
        Assert.Equal(2, progress.Data.m_Stars);

        progress.m_Key = new UniqueID("");
        ResourceLoader.SaveStorable(progress);
        Assert.Contains($"The local key of {progress} is empty or null! It's value won't be saved.", env.Errors);
    }

    /// <summary>
    /// Unlike the storable versions, these helpers report failure through their return value and
    /// leave the log untouched when the key is refused.
    /// </summary>
    [Fact]
    public void StoredSettingsRecordHelpers()
    {
        using var env = new ResourceHost();
        var record = new Progress { m_Stars = 1 };
        Assert.False(ResourceLoader.SaveToStoredSettings(record, ""));
        Assert.Empty(env.Logs.Entries);
        Assert.Equal(ResourceLoader.LoadResult.InvalidKey, ResourceLoader.LoadFromStoredSettings(record, ""));
        env.Settings.SetString("empty", "");
        Assert.Equal(ResourceLoader.LoadResult.KeyNotFound, ResourceLoader.LoadFromStoredSettings(record, "empty"));
        Assert.Equal(ResourceLoader.LoadResult.KeyNotFound, ResourceLoader.LoadFromStoredSettings(record, "missing"));

        Assert.True(ResourceLoader.SaveToStoredSettings(new Progress { m_Stars = 5 }, "p"));
        // Boxing gives the load one object to fill in place, so the caller's box goes from 0 to 5
        // stars.
        object boxed = new Progress();
        Assert.Equal(ResourceLoader.LoadResult.Succeeded, ResourceLoader.LoadFromStoredSettings(boxed, "p", out var text));
        Assert.Equal(5, ((Progress)boxed).m_Stars);
        Assert.Equal(env.Settings.GetString("p"), text);
    }
}
