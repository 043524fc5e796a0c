/*
 * Drives the scene loader through LoaderScene, whose build holds Start, A and B and whose Start
 * scene is loaded directly. A test asks for a load through a SceneReference, steps frames, and
 * compares Raised, where each entry begins with the frame count at which it was recorded.
 * References announce a stage before the loader announces the same stage. The tests cover
 * synchronous and asynchronous timing, requests that are refused, scenes loaded or unloaded
 * without the loader, failed loads, and how the load mode is chosen. LoadingScene marks the loader
 * as busy, and CurrentScene changes once a load has ended.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.SceneLoading;
using Xunit;

namespace Orvo.Framework.Tests.SceneLoading;

public class SceneLoaderTests
{
    /// <summary>
    /// The stages up to "before end" are raised inside LoadScene, at frame 0, and the end follows
    /// in the next step. Start was not loaded through a reference, so the loader has no current
    /// scene whose unloading it could announce.
    /// </summary>
    [Fact]
    public void A_synchronous_first_load_announces_its_stages_without_unloading_events()
    {
        using var scene = new LoaderScene();
        var a = scene.Reference(1, SceneReference.LoadMode.Synchronous);
        a.LoadScene();
        Assert.Same(a, scene.Loader.LoadingScene);
        scene.Frame();

        Assert.Equal(["0: start", "0: loader start A", "0: before end", "0: loader before end A", "1: end", "1: loader end A"], scene.Raised);
        Assert.Equal("A", scene.Host.Scenes.ActiveScene.Name);
        Assert.Same(a, scene.Loader.CurrentScene);
        Assert.Null(scene.Loader.PreviousScene);
        Assert.Null(scene.Loader.LoadingScene);
    }

    /// <summary>
    /// Progress 0.9 is reported inside the call, at frame 1. "Before end" follows at frame 2,
    /// nothing is raised at frame 3, and at frame 4 A's unloading ends before B's load does. The
    /// fourth step reaches frame 5 and shows that nothing more follows.
    /// </summary>
    [Fact]
    public void An_asynchronous_load_reports_progress_then_activates_a_frame_after_it_is_ready()
    {
        using var scene = new LoaderScene();
        var a = scene.Reference(1, SceneReference.LoadMode.Synchronous);
        var b = scene.Reference(2);
        scene.Loader.m_LogLoading = true;
        a.LoadScene();
        scene.Frame();
        // Drops the events of loading A, so the list below holds the change from A to B alone.
        scene.Raised.Clear();

        b.LoadScene();
        for (var i = 0; i < 4; i++) scene.Frame();

        Assert.Equal([
            "1: unloading start A", "1: loader unloading start A", "1: start", "1: loader start B",
            "1: progress 0.9", "1: loader progress B 0.9",
            "2: before end", "2: loader before end B",
            "4: unloading end A", "4: loader unloading end A", "4: end", "4: loader end B",
        ], scene.Raised);
        Assert.Same(b, scene.Loader.CurrentScene);
        Assert.Same(a, scene.Loader.PreviousScene);
        Assert.Contains(scene.Logged.Logs.Entries, e => e.Level == LogLevel.Info && e.Message == "Unloading start: A");
        Assert.Contains(scene.Logged.Logs.Entries, e => e.Level == LogLevel.Info && e.Message == "Unloading end: A");
    }

    /// <summary>
    /// With m_LogLoading left at its default the unloading events are still raised; only the log
    /// messages are held back.
    /// </summary>
    [Fact]
    public void Unloading_messages_are_logged_only_when_asked()
    {
        using var scene = new LoaderScene();
        scene.Reference(1, SceneReference.LoadMode.Synchronous).LoadScene();
        scene.Frame();
        scene.Reference(2, SceneReference.LoadMode.Synchronous).LoadScene();
        scene.Frame();
        Assert.Contains("2: loader unloading end A", scene.Raised);
        Assert.DoesNotContain(scene.Logged.Logs.Entries, e => e.Message.StartsWith("Unloading"));
    }

    /// <summary>
    /// The build has three scenes, indexes 0 to 2, so -1 and 3 are the nearest values outside on
    /// either side. The check comes before the first event, and the loader does not become busy.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_scene_outside_the_build_is_refused(int buildIndex)
    {
        using var scene = new LoaderScene();
        var reference = scene.Reference(buildIndex);
        reference.LoadScene();
        var error = Assert.Single(scene.Logged.Errors);
        Assert.Equal($"Build index {buildIndex} of SceneReference {reference.Name} does not exist in build settings. It can not be loaded", error.Message);
        Assert.Empty(scene.Raised);
        Assert.Null(scene.Loader.LoadingScene);
    }

    [Fact]
    public void A_missing_reference_is_refused()
    {
        using var scene = new LoaderScene();
        scene.Loader.Load(null, SceneLoader.LoadMode.Synchronous);
        Assert.Equal("No SceneReference was given to load. A scene can only be loaded through its SceneReference.", Assert.Single(scene.Logged.Errors).Message);
    }

    /// <summary>
    /// The refused request is not queued: after enough frames for a whole asynchronous load, A is
    /// current and B was never started. The message names both scenes by build index, not by name.
    /// </summary>
    [Fact]
    public void A_second_load_while_one_is_under_way_is_refused_and_dropped()
    {
        using var scene = new LoaderScene();
        var a = scene.Reference(1);
        a.LoadScene();
        scene.Raised.Clear();
        scene.Reference(2).LoadScene();

        Assert.Equal("Another scene 1 is loading. Scene Loading system does not support loading scenes simultaneously currently.The requested scene 2 " +
            "can not be loaded right now. Load it when the current loading scene is loaded completely.", Assert.Single(scene.Logged.Errors).Message);
        Assert.Empty(scene.Raised);
        for (var i = 0; i < 4; i++) scene.Frame();
        Assert.Same(a, scene.Loader.CurrentScene);
    }

    /// <summary>
    /// OnLoadingEnd is raised while LoadingScene is still set, so a listener cannot chain the next
    /// load from it; the request is refused and LoadingScene is cleared afterwards. The extra frame
    /// shows that B does not arrive late.
    /// </summary>
    [Fact]
    public void A_load_asked_for_while_the_end_of_a_load_is_announced_is_refused_as_busy()
    {
        using var scene = new LoaderScene();
        var a = scene.Reference(1, SceneReference.LoadMode.Synchronous);
        var b = scene.Reference(2, SceneReference.LoadMode.Synchronous);
        scene.Loader.OnLoadingEnd.AddListener(_ => b.LoadScene());
        a.LoadScene();
        scene.Frame();

        Assert.Equal("Another scene 1 is loading. Scene Loading system does not support loading scenes simultaneously currently.The requested scene 2 " +
            "can not be loaded right now. Load it when the current loading scene is loaded completely.", Assert.Single(scene.Logged.Errors).Message);
        Assert.Null(scene.Loader.LoadingScene);
        Assert.Same(a, scene.Loader.CurrentScene);
        scene.Frame();
        Assert.Equal("A", scene.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Unloading_a_scene_other_than_the_current_one_announces_nothing()
    {
        using var scene = new LoaderScene();
        var a = scene.Reference(1, SceneReference.LoadMode.Synchronous);
        a.LoadScene();
        scene.Frame();
        // B is added without the loader, so A stays the current scene, and unloading B concerns no
        // scene the loader follows.
        scene.Host.Scenes.LoadSceneNow(2, LoadSceneMode.Additive);
        scene.Raised.Clear();

        scene.Host.Scenes.UnloadScene(scene.Host.Scenes.LoadedScenes.Single(s => s.Name == "B"));

        Assert.Empty(scene.Raised);
        Assert.Same(a, scene.Loader.CurrentScene);
    }

    [Fact]
    public void A_scene_loaded_by_other_means_ends_the_busy_state_without_becoming_current()
    {
        using var scene = new LoaderScene();
        scene.Host.Scenes.LoadScene(2);
        scene.Frame();
        // The loader hears of scenes loaded by the scene manager itself and raises its end event
        // with a null reference, so listeners must accept null.
        Assert.Equal(["1: loader end none"], scene.Raised);

        var a = scene.Reference(1, SceneReference.LoadMode.Synchronous_NoDeactivation);
        a.LoadScene();
        scene.Raised.Clear();
        // A is still pending when B arrives directly. The loader ends with A's reference, yet A's
        // own end event is not raised and A does not become current, because the scene that loaded
        // is not A.
        scene.Host.Scenes.LoadSceneNow(2);
        Assert.Equal(["1: loader end A"], scene.Raised);
        Assert.Null(scene.Loader.LoadingScene);
        Assert.Null(scene.Loader.CurrentScene);
    }

    /// <summary>
    /// Four frames are enough for the asynchronous variant as well, so both modes can share the
    /// same final checks.
    /// </summary>
    [Theory]
    [InlineData(SceneReference.LoadMode.Synchronous_NoDeactivation)]
    [InlineData(SceneReference.LoadMode.ASynchronous_NoDeactivation)]
    public void The_no_deactivation_modes_load_and_leave_the_loader_free(SceneReference.LoadMode mode)
    {
        using var scene = new LoaderScene();
        var a = scene.Reference(1, mode);
        a.LoadScene();
        for (var i = 0; i < 4; i++) scene.Frame();
        Assert.Equal("A", scene.Host.Scenes.ActiveScene.Name);
        Assert.Same(a, scene.Loader.CurrentScene);
        Assert.Null(scene.Loader.LoadingScene);
    }

    /// <summary>
    /// Index 0 is a valid request, so the range check must not treat it as an unset index, even
    /// though Start is already loaded.
    /// </summary>
    [Fact]
    public void The_first_scene_of_the_build_can_be_loaded()
    {
        using var scene = new LoaderScene();
        var start = scene.Reference(0, SceneReference.LoadMode.Synchronous);
        start.LoadScene();
        scene.Frame();

        Assert.Empty(scene.Logged.Errors);
        Assert.Same(start, scene.Loader.CurrentScene);
    }

    [Theory]
    [InlineData(SceneReference.LoadMode.Synchronous)]
    [InlineData(SceneReference.LoadMode.Asynchronous)]
    public void A_scene_that_fails_to_load_does_not_leave_the_loader_busy(SceneReference.LoadMode mode)
    {
        using var scene = new LoaderScene();
        // The reader throws when it builds the scene of this name, so the load fails after it has
        // been accepted.
        scene.Reader.Broken = "A";
        scene.Reference(1, mode).LoadScene();
        for (var i = 0; i < 4; i++) scene.Frame();
        Assert.Null(scene.Loader.LoadingScene);

        // A loader that was still busy would refuse this request; B becoming current proves that
        // it recovered.
        var b = scene.Reference(2, SceneReference.LoadMode.Synchronous);
        b.LoadScene();
        scene.Frame();
        Assert.Same(b, scene.Loader.CurrentScene);
    }

    [Fact]
    public void Default_mode_takes_the_loaders_default_and_the_mode_component_uses_its_own()
    {
        using var scene = new LoaderScene();
        scene.Loader.m_DefaultLoadMode = SceneLoader.LoadMode.Synchronous;
        scene.Reference(1).LoadScene();
        // "Before end" at frame 0, with no step taken, is the mark of a synchronous load, which
        // the reference's Default mode took from the loader.
        Assert.Contains("0: loader before end A", scene.Raised);
        scene.Frame();

        var byMode = new SceneObject("loader").AddComponent<LoadSceneByMode>();
        byMode.m_Scene = scene.Reference(2, SceneReference.LoadMode.Synchronous);
        var actions = new List<BaseAction>();
        byMode.AddActions(new ActionList(actions));
        ((CustomAction)Assert.Single(actions)).Action!();
        // The reference asks for a synchronous load, but the component's own mode wins: progress
        // is reported within the call, while "before end" for B is still to come. A synchronous
        // load would have raised it already.
        Assert.DoesNotContain(scene.Raised, r => r.Contains("before end B"));
        Assert.Contains("1: loader progress B 0.9", scene.Raised);
    }

    /// <summary>
    /// Stored wirings find an event by its position, so both lists must keep this order; a new
    /// event placed anywhere but last would shift the ones after it.
    /// </summary>
    [Fact]
    public void Published_events_keep_their_order()
    {
        using var scene = new LoaderScene();
        var loaderEvents = new List<BaseEvent>();
        scene.Loader.AddEvents(new EventList(loaderEvents));
        var l = scene.Loader;
        Assert.Equal<BaseEvent>([l.OnLoadingStart, l.OnBeforeLoadingEnd, l.OnLoadingEnd, l.OnLoadingProgress, l.OnUnloadingStart, l.OnUnloadingEnd],
            loaderEvents);
        var r = scene.Reference(1);
        var referenceEvents = new List<BaseEvent>();
        r.AddEvents(new EventList(referenceEvents));
        Assert.Equal<BaseEvent>([r.OnLoadingStart, r.OnBeforeLoadingEnd, r.OnLoadingEnd, r.OnProgress, r.OnUnloadingStart, r.OnUnloadingEnd],
            referenceEvents);
    }
}
