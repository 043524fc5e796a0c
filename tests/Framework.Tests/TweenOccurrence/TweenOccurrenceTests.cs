/*
 * Tests TweenOccurrence, which controls the tween of one animation, republishes its callbacks as
 * events and can pause sibling animations while it plays. Most tests build a Rig, which adds the
 * occurrence and its own animation in one build, then move the host's time on and look at the
 * tweens' state. Operations need the tween to exist, and that happens only once the build ends;
 * the first test stays inside the build to see them fail. Pausing siblings relies on a
 * RoutineContainer shared by all occurrences.
 */
using Orvo.Engine;
using Orvo.Framework.Tests.Events;
using Xunit;
using Occurrence = Orvo.Framework.TweenExtensions.TweenOccurrence;

namespace Orvo.Framework.Tests.TweenOccurrence;

public class TweenOccurrenceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The reported name isn't always the method called: the NoDelay variants and KillAndComplete
    /// report the plain operation, and GotoFullPosition reports "fullPosition".
    /// </summary>
    [Theory]
    [InlineData("Play", "Play")]
    [InlineData("TogglePause", "TogglePause")]
    [InlineData("RewindNoDelay", "Rewind")]
    [InlineData("RestartIfPausedNoDelay", "Restart")]
    [InlineData("KillAndComplete", "Kill")]
    [InlineData("GotoFullPosition", "fullPosition")]
    [InlineData("GotoWaypoint", "GotoWaypoint")]
    public void Operations_before_the_tween_is_built_raise_with_their_name(string operation, string reported)
    {
        using var logged = new LoggedHost();
        Occurrence.NullTweenException? raised = null;
        // The calls must be made inside this callback, because the animation's tween is created
        // when the build ends.
        logged.Build(() =>
        {
            var obj = new SceneObject("early");
            var animation = obj.AddComponent<TweenAnimation>();
            var occurrence = obj.AddComponent<Occurrence>();
            occurrence.m_AnimationComponent = animation;
            Action call = operation switch
            {
                "Play" => occurrence.Play,
                "TogglePause" => occurrence.TogglePause,
                "RewindNoDelay" => occurrence.RewindNoDelay,
                "RestartIfPausedNoDelay" => occurrence.RestartIfPausedNoDelay,
                "KillAndComplete" => occurrence.KillAndComplete,
                "GotoFullPosition" => () => occurrence.GotoFullPosition(2.5f),
                _ => () => occurrence.GotoWaypoint(1),
            };
            raised = Assert.Throws<Occurrence.NullTweenException>(call);
            Assert.StartsWith($"The tween of {animation} is not created yet. You can not call {reported} on it. ", raised.Message);
        });
        // Shows that the callback ran; otherwise the test could pass without checking anything.
        Assert.NotNull(raised);
    }

    [Fact]
    public void The_tweens_callbacks_reach_the_published_events()
    {
        using var logged = new LoggedHost();
        var rig = new Rig(logged.Host, duration: 0.2f);
        var seen = new List<string>();
        var events = new List<Orvo.Framework.GenericEventSystem.BaseEvent>();
        rig.Occurrence.AddEvents(new(events));
        // These names must stay in the order in which AddEvents publishes the events, as the loop
        // pairs them by index. The ninth event, OnWaypointChange, is checked separately at the
        // end.
        string[] names = ["start", "play", "pause", "update", "rewind", "complete", "step", "kill"];
        for (var i = 0; i < names.Length; i++)
        {
            // A copy per round gives each listener its own name. Listeners skip a name equal to
            // the last one seen, so a run of updates is logged once.
            var name = names[i];
            ((Orvo.Framework.GenericEventSystem.CustomEvent)events[i]).AddListener(() => { if (seen.LastOrDefault() != name) seen.Add(name); });
        }
        logged.Host.Step(Frame);

        rig.Occurrence.Play();
        // 0.3 seconds outlasts the 0.2 second tween, so it completes before the rewind.
        logged.Host.RunFor(0.3f);
        rig.Occurrence.Rewind();
        rig.Occurrence.Kill();

        Assert.Equal(["start", "play", "update", "step", "complete", "rewind", "kill"], seen);
        Assert.Same(rig.Occurrence.OnWaypointChange, events[8]);
    }

    [Fact]
    public void Playing_operations_respect_the_playing_state()
    {
        using var logged = new LoggedHost();
        // Pausing others is switched on so that a Play that took effect would create the
        // RoutineContainer. Its absence below shows that the calls on a running tween did nothing.
        var rig = new Rig(logged.Host, duration: 1f, autoplay: true, o => o.m_PauseOtherAnimations = true);
        logged.Host.RunFor(0.5f);
        var position = rig.Tween.Elapsed();

        rig.Occurrence.Play();
        rig.Occurrence.PlayBackwards();
        rig.Occurrence.RestartIfPaused();
        Assert.False(rig.Tween.IsBackwards);
        Assert.Equal(position, rig.Tween.Elapsed());
        Assert.Null(EngineObject.FindObjectOfType<Occurrence.RoutineContainer>());

        rig.Occurrence.TogglePause();
        Assert.False(rig.Tween.IsPlaying);
        rig.Occurrence.TogglePause();
        Assert.True(rig.Tween.IsPlaying);

        // Unlike RestartIfPaused, Restart acts on a playing tween: after one frame it stands near
        // 0.017 instead of about half a second.
        rig.Occurrence.Restart();
        logged.Host.Step(Frame);
        Assert.True(rig.Tween.Elapsed() < position);
    }

    [Fact]
    public void Siblings_on_the_same_target_are_paused_while_it_plays_and_resumed_after()
    {
        using var logged = new LoggedHost();
        var rig = new Rig(logged.Host, duration: 0.5f, configure: o => o.m_PauseOtherAnimations = true);
        var sameTarget = rig.Move(5f, autoplay: true);
        var otherTarget = rig.Move(5f, autoplay: true, target: new SceneObject("elsewhere"));
        // This one is idle before Play, so it must still be idle afterwards: only siblings that
        // the occurrence paused are resumed.
        var alreadyPaused = rig.Move(5f, autoplay: false);
        logged.Host.Step(Frame);

        rig.Occurrence.Play();

        Assert.False(sameTarget.Tween!.IsPlaying);
        Assert.True(otherTarget.Tween!.IsPlaying);
        // Long enough for the 0.5 second tween to finish, while the 5 second siblings still have
        // time left to be seen playing.
        logged.Host.RunFor(0.7f);
        Assert.True(rig.Tween.IsComplete);
        Assert.True(sameTarget.Tween.IsPlaying);
        Assert.False(alreadyPaused.Tween!.IsPlaying);
    }

    /// <summary>
    /// The rig's own animation is a move, so a scale and a path both count as other kinds. They
    /// keep running when only the same kind is paused, and stop otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_animations_of_the_same_kind_are_paused_when_asked(bool sameTypes, bool othersKeepRunning)
    {
        using var logged = new LoggedHost();
        var rig = new Rig(logged.Host, configure: o =>
        {
            o.m_PauseOtherAnimations = true;
            o.m_PauseSameTypes = sameTypes;
        });
        var scale = rig.Animation(TweenAnimationKind.Scale, 5f, autoplay: true);
        var path = rig.Path(5f);
        logged.Host.Step(Frame);

        rig.Occurrence.Play();

        Assert.Equal(othersKeepRunning, scale.Tween!.IsPlaying);
        Assert.Equal(othersKeepRunning, path.Tween!.IsPlaying);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Restarting_a_paused_tween_waits_its_delay_unless_told_not_to(bool withDelay, bool stillWaiting)
    {
        using var logged = new LoggedHost();
        // The rig assigns its animation before it runs this callback, so the delay is set before
        // the tween is built.
        var rig = new Rig(logged.Host, duration: 1f, configure: o => o.m_AnimationComponent!.Delay = 0.5f);
        logged.Host.Step(Frame);
        Assert.False(rig.Tween.IsPlaying);

        if (withDelay) rig.Occurrence.RestartIfPaused();
        else rig.Occurrence.RestartIfPausedNoDelay();
        // 0.3 seconds is shorter than the 0.5 second delay: a tween that waits is still at 0, and
        // one that skips the delay has moved.
        logged.Host.RunFor(0.3f);

        Assert.Equal(stillWaiting, rig.Tween.Elapsed() == 0f);
    }

    [Fact]
    public void With_a_path_as_its_own_animation_only_sibling_paths_are_paused()
    {
        using var logged = new LoggedHost();
        var rig = new Rig(logged.Host, configure: o =>
        {
            o.m_PauseOtherAnimations = true;
            o.m_PauseSameTypes = true;
        });
        var own = rig.Path(1f);
        // Replaces the move animation the rig assigned, so the kind to match becomes path.
        rig.Occurrence.m_AnimationComponent = own;
        var siblingPath = rig.Path(5f);
        var move = rig.Move(5f, autoplay: true);
        logged.Host.Step(Frame);
        // Paths start by themselves, as the sibling shows, and Play does nothing on a running
        // tween. Without this pause no sibling would be stopped.
        own.Pause();
        Assert.True(siblingPath.Tween!.IsPlaying);

        rig.Occurrence.Play();

        Assert.False(siblingPath.Tween.IsPlaying);
        Assert.True(move.Tween!.IsPlaying);
    }

    [Fact]
    public void All_occurrences_share_one_routine_host_that_survives_scene_loads()
    {
        using var scenes = new Registration.SceneHost(("A", """{ "objects": [] }"""), ("B", """{ "objects": [] }"""));
        scenes.Host.Scenes.LoadSceneNow(0);
        var first = new Rig(scenes.Host, configure: o => o.m_PauseOtherAnimations = true);
        var second = new Rig(scenes.Host, configure: o => o.m_PauseOtherAnimations = true);
        first.Occurrence.Play();
        second.Occurrence.Play();
        // Two occurrences have played, yet there is a single container.
        var host = Assert.Single(EngineObject.FindObjectsOfType<Occurrence.RoutineContainer>());
        Assert.Equal("Tween_Occurance_Routines", host.SceneObject.Name);

        // The first two rigs belong to the scene being replaced. The container must outlive it, so
        // that the third occurrence reuses the same instance instead of making another.
        scenes.Host.Scenes.LoadSceneNow(1);
        var third = new Rig(scenes.Host, configure: o => o.m_PauseOtherAnimations = true);
        third.Occurrence.Play();

        Assert.Same(host, Assert.Single(EngineObject.FindObjectsOfType<Occurrence.RoutineContainer>()));
        Assert.False(host.IsDestroyed);
    }
}
