/*
 * Checks what goes and what stays when scenes are replaced or the host shuts down. The scenes and
 * assets are JSON that refer to one another, so each asset is held by a surviving object, the new
 * scene, code, a flag, a template or nothing. Hook calls are gathered in static lists on
 * CoreRecorder and CoreConfig, which must be cleared before the part being checked. Assets are
 * then queried through IsLoaded or their enabled state.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class SceneLifetimeTests
{
    /// <summary>
    /// Scene A reaches Kept, ThroughKept, OnlyA, Shared and Pinned; scene B reaches only Shared.
    /// ByCode and HeldByCode are named by no scene, so they are loaded only when a test asks for
    /// them.
    /// </summary>
    private static TestContent Levels() => new(
        ("scenes/A.json", """
        { "objects": [
          { "id": "keeper", "name": "Keeper", "components": [ { "type": "CoreRecorder", "fields": { "m_Label": "keeper" } }, { "type": "CoreHolder", "fields": { "m_Asset": { "asset": "Cfg/Kept" } } } ] },
          { "id": "local", "name": "Local", "components": [ { "type": "CoreRecorder", "fields": { "m_Label": "local" } }, { "type": "CoreHolder", "fields": { "m_Asset": { "asset": "Cfg/OnlyA" } } } ] },
          { "id": "pinning", "components": [ { "type": "CoreHolder", "fields": { "m_Asset": { "asset": "Cfg/Pinned" } } } ] }
        ] }
        """),
        ("scenes/B.json", """{ "objects": [ { "name": "InB", "components": [ { "type": "CoreHolder", "fields": { "m_Asset": { "asset": "Cfg/Shared" } } } ] } ] }"""),
        ("Resources/Cfg/Kept.json", """{ "type": "CoreConfig", "fields": { "m_Next": { "asset": "Cfg/ThroughKept" } } }"""),
        ("Resources/Cfg/ThroughKept.json", """{ "type": "CoreConfig" }"""),
        ("Resources/Cfg/OnlyA.json", """{ "type": "CoreConfig", "fields": { "m_Next": { "asset": "Cfg/Shared" } } }"""),
        ("Resources/Cfg/Shared.json", """{ "type": "CoreConfig" }"""),
        ("Resources/Cfg/ByCode.json", """{ "type": "CoreConfig", "fields": { "m_Next": { "asset": "Cfg/HeldByCode" } } }"""),
        ("Resources/Cfg/HeldByCode.json", """{ "type": "CoreConfig" }"""),
        ("Resources/Cfg/Pinned.json", """{ "type": "CoreConfig", "hideFlags": "DontUnloadUnusedAsset" }"""));

    [Fact]
    public void A_single_load_replaces_the_scene_keeps_survivors_and_drops_assets_nothing_refers_to()
    {
        CoreRecorder.Calls.Clear();
        CoreConfig.Events.Clear();
        using var content = Levels();
        using var host = content.StartHost();
        var unloaded = new List<string>();
        host.Scenes.SceneUnloaded += s => unloaded.Add(s.Name);
        host.Scenes.LoadScene("A");
        host.Step(0.02f);
        var keeper = host.Scenes.ActiveScene.RootObjects[0];
        // Moves the object to the persistent scene, so it and the assets reached from its
        // CoreHolder outlive scene A.
        EngineObject.DontDestroyOnLoad(keeper);
        // No scene object refers to this asset; the test's own variable does, and it is still used
        // after the load.
        var byCode = host.Assets.Load<CoreConfig>("Cfg/ByCode")!;
        // Drops what loading A recorded, so the lists below hold only what the change to B caused.
        CoreRecorder.Calls.Clear();
        CoreConfig.Events.Clear();

        host.Scenes.LoadScene("B");
        host.Step(0.02f);

        Assert.Equal("B", host.Scenes.ActiveScene.Name);
        Assert.Contains("A", unloaded);
        Assert.True(keeper.IsPresent());
        Assert.Same(host.Scenes.PersistentScene, keeper.Scene);
        // The keeper has a recorder too, so its absence here shows that the move and the load ran
        // neither hook on it.
        Assert.Equal(new[] { "local.disable", "local.destroy" }, CoreRecorder.Calls);
        // Shared was reached through OnlyA, but B refers to it directly. It therefore stays
        // enabled while OnlyA goes.
        Assert.Equal(new[] { "OnlyA.disable" }, CoreConfig.Events);
        Assert.False(host.Assets.IsLoaded("Cfg/OnlyA"));
        Assert.True(host.Assets.IsLoaded("Cfg/ThroughKept") && host.Assets.IsLoaded("Cfg/Shared") && byCode.IsEnabled);
        // Pinned has lost the only object that referred to it and stays because of its hideFlags.
        Assert.True(byCode.m_Next!.IsEnabled && host.Assets.IsLoaded("Cfg/HeldByCode") && host.Assets.IsLoaded("Cfg/Pinned"));
    }

    [Fact]
    public void A_template_stays_loaded_with_what_it_holds_while_a_loaded_scene_was_built_from_it()
    {
        using var content = new TestContent(
            // The copies hold nothing: only the template holds what it holds.
            ("scenes/First.json", """{ "objects": [ { "template": "Templates/Thing", "overrides": { ".#CoreHolder": { "m_Asset": null } } } ] }"""),
            ("scenes/Second.json", """{ "objects": [ { "template": "Templates/Thing", "overrides": { ".#CoreHolder": { "m_Asset": null } } } ] }"""),
            ("scenes/Plain.json", """{ "objects": [ { "name": "Empty" } ] }"""),
            ("Resources/Templates/Thing.json", """{ "objects": [ { "name": "Thing", "components": [ { "type": "CoreHolder", "fields": { "m_Asset": { "asset": "Cfg/InThing" } } } ] } ] }"""),
            ("Resources/Cfg/InThing.json", """{ "type": "CoreConfig", "fields": { "m_Next": { "asset": "Cfg/Behind" } } }"""),
            ("Resources/Cfg/Behind.json", """{ "type": "CoreConfig" }"""));
        using var host = content.StartHost();
        var read = new List<string>();
        host.Assets.AssetRead += a => read.Add(a.ResourcePath!);

        host.Scenes.LoadSceneNow(host.Scenes.BuildIndexOf("First"));
        host.Scenes.LoadSceneNow(host.Scenes.BuildIndexOf("Second"));

        // An asset is reported after the ones it refers to, so the innermost comes first. Each
        // appears once although two scenes were loaded, which means the template stayed loaded
        // from First to Second.
        Assert.Equal(["Cfg/Behind", "Cfg/InThing", "Templates/Thing"], read);
        Assert.True(host.Assets.IsLoaded("Templates/Thing") && host.Assets.IsLoaded("Cfg/InThing") && host.Assets.IsLoaded("Cfg/Behind"));

        // What an asset the template holds refers to is looked at afresh after each load.
        ((CoreConfig)((Template)host.Assets.Get("Templates/Thing")!).GetComponent<CoreHolder>()!.m_Asset!).m_Next = null;
        // First is built from the template again, so Thing and InThing stay, but with m_Next now
        // null nothing leads to Behind any longer.
        host.Scenes.LoadSceneNow(host.Scenes.BuildIndexOf("First"));

        Assert.True(host.Assets.IsLoaded("Templates/Thing") && host.Assets.IsLoaded("Cfg/InThing"));
        Assert.False(host.Assets.IsLoaded("Cfg/Behind"));

        // Plain uses no template, so the last reason to keep Thing, and InThing through it, is
        // gone.
        host.Scenes.LoadSceneNow(host.Scenes.BuildIndexOf("Plain"));

        Assert.False(host.Assets.IsLoaded("Templates/Thing") || host.Assets.IsLoaded("Cfg/InThing"));
    }

    [Fact]
    public void Shutdown_destroys_every_scene_and_disables_every_loaded_asset()
    {
        CoreConfig.Events.Clear();
        using var content = Levels();
        // Declared without using, because disposing the host is the step under test.
        var host = content.StartHost();
        host.Scenes.LoadSceneNow(host.Scenes.BuildIndexOf("A"));
        var keeper = host.Scenes.ActiveScene.RootObjects[0];
        EngineObject.DontDestroyOnLoad(keeper);
        // An asset made in code has no file behind it, yet shutdown must disable it like the
        // loaded ones.
        var inMemory = Asset.Create<CoreConfig>();
        inMemory.Name = "InMemory";

        host.Dispose();

        Assert.True(keeper.IsAbsent());
        // Sorted before comparing, so the order in which assets are disabled is not part of the
        // check. ByCode and HeldByCode are missing because this test never loads them.
        Assert.Equal(new[] { "InMemory.disable", "Kept.disable", "OnlyA.disable", "Pinned.disable", "Shared.disable", "ThroughKept.disable" },
            CoreConfig.Events.Where(e => e.EndsWith(".disable")).Order());
    }
}
