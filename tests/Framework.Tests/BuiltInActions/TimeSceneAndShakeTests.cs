/*
 * Covers actions that change time, a running phase, the camera and the loaded scene. The time
 * tests read and write the global GameTime.TimeScale around a TimePauser, which remembers a scale
 * on pausing and gives it back on resuming. The shake tests let the host run for part of a shake,
 * then check m_Shaking, which is null once no shake is under way, and the camera's distance from
 * its home position. The reload test steps the host once before looking at the new scene.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem.Extensions;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.Tests.Registration;
using Xunit;

namespace Orvo.Framework.Tests.BuiltInActions;

public class TimeSceneAndShakeTests
{
    [Fact]
    public void Pausing_and_resuming_time_restores_the_scale_from_before_the_first_pause()
    {
        using var logged = new LoggedHost();
        var pauser = Orvo.Engine.Asset.Create<TimePauser>();
        var events = new List<string>();
        pauser.OnPause.AddListener(() => events.Add("pause"));
        pauser.OnResume.AddListener(() => events.Add("resume"));
        GameTime.TimeScale = 0.5f;

        // Time is still running, so this resume must do nothing and raise no event.
        pauser.ResumeTime();
        pauser.PauseTime();
        // The second pause must not remember the current scale of 0, or the resume below would
        // leave time stopped instead of returning to 0.5.
        pauser.PauseTime();
        Assert.Equal(0f, GameTime.TimeScale);
        pauser.ResumeTime();

        Assert.Equal(0.5f, GameTime.TimeScale);
        Assert.Equal(["pause", "resume"], events);
    }

    [Fact]
    public void A_resume_forgets_the_remembered_scale_so_time_stopped_elsewhere_resumes_at_normal_speed()
    {
        using var logged = new LoggedHost();
        var pauser = Orvo.Engine.Asset.Create<TimePauser>();
        GameTime.TimeScale = 0.5f;
        pauser.PauseTime();
        pauser.ResumeTime();

        // Stopped without the pauser. The 0.5 from the finished cycle must not come back, so the
        // resume falls to 1.
        GameTime.TimeScale = 0f;
        pauser.ResumeTime();

        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Resuming_without_the_previous_scale_uses_the_set_one()
    {
        using var logged = new LoggedHost();
        var pauser = Orvo.Engine.Asset.Create<TimePauser>();
        pauser.m_ResumeWithPreviousScale = false;
        pauser.m_ResumeScale = 2f;
        GameTime.TimeScale = 0.5f;

        // Pausing happens at 0.5, so a result of 2 shows that the set scale wins over the one
        // before the pause.
        pauser.PauseTime();
        pauser.ResumeTime();

        Assert.Equal(2f, GameTime.TimeScale);
    }

    [Fact]
    public void A_running_phase_is_announced_once_per_transition()
    {
        using var logged = new LoggedHost();
        var phase = new SceneObject("phase").AddComponent<RoutineAction>();
        var events = new List<string>();
        phase.OnStart.AddListener(() => events.Add("start"));
        phase.OnEnd.AddListener(() => events.Add("end"));

        // Ending a phase that is not running is ignored, as is the second start below, which
        // leaves one "start" and one "end".
        phase.EndRoutine();
        phase.StartRoutine();
        phase.StartRoutine();
        Assert.True(phase.GetValue());
        phase.EndRoutine();

        Assert.Equal(["start", "end"], events);
        Assert.False(phase.IsRunning);
    }

    [Fact]
    public void Shaking_twice_returns_the_camera_to_where_it_was_before_the_first_shake()
    {
        using var logged = new LoggedHost();
        // The shaker gets no camera in this test, so it has to find this one through the main
        // camera tag.
        var camera = new SceneObject("Main Camera") { Tag = Orvo.Engine.Camera.MainCameraTag }.AddComponent<Orvo.Engine.Camera>();
        var home = new Vector3(1, 2, -10);
        camera.Transform.Position = home;
        var shaker = new SceneObject("shaker").AddComponent<CameraShakeAction>();

        shaker.Shake();
        logged.Host.RunFor(0.4f);
        Assert.NotEqual(home, camera.Transform.Position);
        // The camera is off its home position at this moment. Taking the current position as the
        // new home would make the shake end in the wrong place.
        shaker.Shake();
        logged.Host.RunFor(1.2f);
        // The second shake runs its full length from its own start: it is still going after 1.2
        // seconds and over after 1.6.
        Assert.NotNull(shaker.m_Shaking);
        logged.Host.RunFor(0.4f);

        Assert.Null(shaker.m_Shaking);
        Assert.True(Vector3.Distance(home, camera.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_shake_whose_camera_was_destroyed_is_over_and_leaves_a_recycled_tween_alone()
    {
        using var logged = new LoggedHost();
        var first = new SceneObject("first camera").AddComponent<Orvo.Engine.Camera>();
        // Far from the second camera's home, so a position kept from the first shake would show up
        // in the last assertion.
        first.Transform.Position = new Vector3(9, 9, 9);
        var shaker = new SceneObject("shaker").AddComponent<CameraShakeAction>();
        shaker.m_Camera = first;
        shaker.Shake();
        logged.Host.RunFor(0.2f);
        Orvo.Engine.EngineObject.Destroy(first.SceneObject);
        logged.Host.RunFor(0.1f);
        Assert.Null(shaker.m_Shaking);

        var other = new SceneObject("other").Transform;
        // This tween is made after the shake's tween has ended and may reuse its recycled object.
        // A shaker that kept the old reference would stop it by starting again. Its 5 seconds
        // outlast the 1.5 second run, so it must still be active.
        var othersTween = other.TweenPosition(Vector3.One, 5f).SetRecyclable(true);
        var second = new SceneObject("second camera").AddComponent<Orvo.Engine.Camera>();
        var home = new Vector3(1, 2, -10);
        second.Transform.Position = home;
        shaker.m_Camera = second;
        shaker.Shake();
        logged.Host.RunFor(1.5f);

        Assert.True(othersTween.IsActive);
        Assert.True(Vector3.Distance(home, second.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void An_inactive_shaker_leaves_the_camera_alone()
    {
        using var logged = new LoggedHost();
        var camera = new SceneObject("cam").AddComponent<Orvo.Engine.Camera>();
        var shaker = new SceneObject("shaker").AddComponent<CameraShakeAction>();
        shaker.m_Camera = camera;
        shaker.m_IsActive = false;

        shaker.Shake();
        logged.Host.RunFor(0.3f);

        Assert.Equal(Vector3.Zero, camera.Transform.Position);
    }

    [Fact]
    public void Reloading_loads_the_active_scene_afresh()
    {
        using var scenes = new SceneHost(("Start", """{ "objects": [] }"""), ("Level", """{ "objects": [ { "name": "marker" } ] }"""));
        // Index 1 is the second scene, so a reload that went back to the first would give "Start"
        // as the name.
        scenes.Host.Scenes.LoadSceneNow(1);
        var marker = scenes.Host.Scenes.ActiveScene.RootObjects[0];
        var reloader = Orvo.Engine.Asset.Create<SceneReloader>();

        reloader.ReloadScene();
        scenes.Host.Step(1f / 60f);

        var scene = scenes.Host.Scenes.ActiveScene;
        Assert.Equal("Level", scene.Name);
        // The old marker is gone and exactly one with the same name exists, so the scene was
        // rebuilt and not merely kept or added to.
        Assert.True(marker.IsDestroyed);
        Assert.Equal("marker", Assert.Single(scene.RootObjects).Name);
    }
}
