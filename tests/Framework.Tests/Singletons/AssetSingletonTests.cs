/*
 * Runs each AssetSingleton fixture against a host whose asset files are given in memory as path
 * and text pairs. A test first sets up the files, then reads Instance, which triggers the lookup,
 * and finally checks the value found, the warnings or the calls forwarded by the proxy. Instances
 * are reached through static members, so the host made in each test decides which files and which
 * scene they belong to.
 */
using Orvo.Engine;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Singletons;

public class AssetSingletonTests
{
    /// <summary>
    /// With two dollar signs a single brace is literal text and a double one interpolates, so the
    /// triple braces give one literal brace around the value: fields of "m_Value": 1 become {
    /// "m_Value": 1 }.
    /// </summary>
    private static string AssetFile(string type, string fields) =>
        $$"""{ "type": "Orvo.Framework.Tests.Singletons.{{type}}", "fields": {{{fields}}} }""";

    [Fact]
    public void The_asset_is_found_at_its_path_under_the_shared_folder_or_anywhere_in_it()
    {
        using var logged = new LoggedHost(
            ("Resources/Direct/Store.json", AssetFile("DirectStore", "\"m_Value\": 1")),
            ("Resources/SharedAssets/Shared.json", AssetFile("SharedStore", "\"m_Value\": 2")),
            ("Resources/SharedAssets/Whatever.json", AssetFile("AnyStore", "\"m_Value\": 3")));
        // Must come before the first read of Instance, since it checks that asking IsAlive loads
        // nothing.
        Assert.False(DirectStore.IsAlive);
        Assert.False(logged.Host.Assets.IsLoaded("Direct/Store"));

        Assert.Equal(1, DirectStore.Instance!.m_Value);
        Assert.Equal(2, SharedStore.Instance!.m_Value);
        Assert.Equal(3, AnyStore.Instance!.m_Value);
        Assert.Same(DirectStore.Instance, DirectStore.Instance);
        Assert.Empty(logged.Warnings);
    }

    [Fact]
    public void The_direct_path_wins_over_the_shared_folder_and_the_named_file_over_any_other_there()
    {
        using var logged = new LoggedHost(
            ("Resources/Both.json", AssetFile("FirstStore", "\"m_Value\": 1")),
            ("Resources/SharedAssets/Both.json", AssetFile("FirstStore", "\"m_Value\": 2")),
            ("Resources/SharedAssets/A.json", AssetFile("SecondStore", "\"m_Value\": 3")),
            ("Resources/SharedAssets/Named.json", AssetFile("SecondStore", "\"m_Value\": 4")));

        Assert.Equal(1, FirstStore.Instance!.m_Value);
        // A.json holds the same type and comes earlier both in the list and by name, so a search
        // by type alone could return 3.
        Assert.Equal(4, SecondStore.Instance!.m_Value);
    }

    [Fact]
    public void Without_a_file_the_asset_is_made_in_memory_and_disabling_ends_its_life()
    {
        using var logged = new LoggedHost();
        var store = MemoryStore.Instance;
        Assert.NotNull(store);
        Assert.True(MemoryStore.IsAlive);
        Assert.Contains(logged.Warnings, w => w.Message.Contains(typeof(MemoryStore).FullName!) && w.Message.Contains("not persistent"));

        logged.Host.Shutdown();
        Assert.False(MemoryStore.IsAlive);
    }

    [Fact]
    public void A_proxied_singleton_receives_the_forwarded_calls()
    {
        using var logged = new LoggedHost(("Resources/SharedAssets/Proxied.json", AssetFile("ProxiedStore", "\"m_UseProxy\": true")));
        var store = ProxiedStore.Instance!;
        Assert.Equal(1, store.Initialized);
        // Reading Instance is enough for the awake call; start and update wait for the first step
        // of the host.
        Assert.Equal(["awake"], store.Calls);

        logged.Host.Step(1f / 60f);
        Assert.Equal(["awake", "start", "update"], store.Calls);
        var proxy = ProxiedStore.Proxy!;
        Assert.Equal("Proxied_Proxy", proxy.SceneObject.Name);
        Assert.Same(logged.Host.Scenes.PersistentScene, proxy.SceneObject.Scene);
    }

    [Fact]
    public void Without_the_proxy_flag_the_proxy_is_made_only_on_demand()
    {
        using var logged = new LoggedHost();
        var store = LazyProxyStore.Instance!;
        // Has to run before Proxy is read below, because that read creates the proxy.
        Assert.Null(EngineObject.FindObjectOfType<Orvo.Framework.Singletons.BehaviourProxy>());
        Assert.Same(store, LazyProxyStore.Proxy!.m_Parent);
    }

    [Fact]
    public void A_host_that_shut_down_keeps_its_singleton_and_proxy_and_the_next_host_gets_fresh_ones()
    {
        var file = ("Resources/SharedAssets/Proxied.json", AssetFile("ProxiedStore", "\"m_UseProxy\": true"));
        ProxiedStore first;
        // The first host is disposed at the end of this statement, before the next one exists,
        // while the reference to its store is kept for comparison.
        using (var earlier = new LoggedHost(file)) first = ProxiedStore.Instance!;

        using var later = new LoggedHost(file);
        var second = ProxiedStore.Instance!;
        later.Host.Step(1f / 60f);

        Assert.NotSame(first, second);
        Assert.Same(second, ProxiedStore.Proxy!.m_Parent);
        // Exactly one call of each kind shows that a single proxy drives the new store.
        Assert.Equal(["awake", "start", "update"], second.Calls);
    }
}
