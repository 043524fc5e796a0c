/*
 * Checks the components that play a clip on request, either on a source of their own or on one
 * borrowed from the audio pool. AudioPoolScene supplies the host and the pool, and Add puts an
 * action into the scene. Many tests count the pool's idle sources afterwards: an unchanged count
 * shows that nothing was borrowed or that everything came back. Time passes only through RunFor,
 * so the durations are simulated.
 */
using Orvo.Engine;
using Orvo.Framework.Audio;
using Orvo.Framework.GenericEventSystem;
using Xunit;

namespace Orvo.Framework.Tests.Audio;

public class AudioActionTests
{
    /// <summary>
    /// The component is made inside Logged.Build, and the caller sets its clip and source fields
    /// afterwards, before the first Play.
    /// </summary>
    private static T Add<T>(AudioPoolScene scene) where T : Behaviour, new()
    {
        T action = null!;
        scene.Logged.Build(() => action = new SceneObject("action").AddComponent<T>());
        return action;
    }

    [Fact]
    public void Without_own_source_a_pooled_source_plays_at_a_pitch_drawn_from_the_range()
    {
        // With capacity 0 the pool starts empty, so five overlapping plays make five sources, and
        // each child of the parent carries one drawn pitch.
        using var scene = new AudioPoolScene(capacity: 0);
        var action = Add<AudioAction>(scene);
        action.m_Clip = AudioPoolScene.Clip(1f);
        action.m_MinPitch = 0.9f;
        action.m_MaxPitch = 1.1f;
        for (var i = 0; i < 5; i++) action.Play();
        var pitches = scene.Parent.Children.Select(c => c.SceneObject.GetComponent<AudioSource>()!.Pitch).ToList();
        Assert.All(pitches, p => Assert.InRange(p, 0.9f, 1.1f));
        // Five equal draws from a continuous range are so unlikely that equal pitches mean the
        // range is not being used.
        Assert.True(pitches.Distinct().Count() > 1);

        scene.Host.RunFor(1.1f);
        Assert.Equal(5, scene.IdleCount);
    }

    [Fact]
    public void With_own_source_the_clip_replaces_the_sources_and_pitch_one_stays_one()
    {
        using var scene = new AudioPoolScene();
        var action = Add<AudioAction>(scene);
        // The source starts with a clip of 3 seconds, so the check below can tell a replaced clip
        // from a kept one.
        action.m_Source = AudioPoolScene.OwnSource(AudioPoolScene.Clip(3f));
        action.m_Clip = AudioPoolScene.Clip(1f);
        action.Play(0.5f);
        Assert.Same(action.m_Clip, action.m_Source.Clip);
        Assert.Equal(1f, action.m_Source.Pitch);
        Assert.True(action.m_Source.IsPlaying);

        action.Pause();
        Assert.True(action.m_Source.IsPaused);
        // Both sources of the default pool are still idle, so playing on an own source borrows
        // none.
        Assert.Equal(2, scene.IdleCount);
    }

    [Fact]
    public void An_own_source_played_for_its_natural_length_stays_the_callers()
    {
        using var scene = new AudioPoolScene();
        var action = Add<AudioAction>(scene);
        var clip = AudioPoolScene.Clip(1f);
        action.m_Source = AudioPoolScene.OwnSource(clip);

        // The action has no clip here, so the source's own clip plays. After its 1 second the
        // source must not be treated like a pooled one, which would be put under the pool's
        // parent, switched off and emptied.
        action.Play();
        scene.Host.RunFor(1.2f);

        Assert.Null(action.m_Source.Transform.Parent);
        Assert.True(action.m_Source.SceneObject.ActiveSelf);
        Assert.Same(clip, action.m_Source.Clip);
        Assert.Equal(2, scene.IdleCount);
    }

    [Fact]
    public void The_random_action_draws_every_clip_of_its_list_including_the_last()
    {
        using var scene = new AudioPoolScene();
        var action = Add<RandomAudioAction>(scene);
        action.m_Source = AudioPoolScene.OwnSource();
        action.m_Clips = [AudioPoolScene.Clip(1f), AudioPoolScene.Clip(1f)];
        var drawn = new HashSet<AudioClip>();

        // With two equally likely clips, 20 draws miss one of them about once in 500,000 runs. An
        // index range that left out the last clip would draw only the first and fail.
        for (var i = 0; i < 20; i++)
        {
            action.PlayRandom();
            drawn.Add(action.m_Source.Clip!);
        }

        Assert.Equal(2, drawn.Count);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void The_random_action_on_its_own_source_plays_the_whole_clip_or_stops_after_its_duration(float duration, bool stillPlaying)
    {
        using var scene = new AudioPoolScene();
        var action = Add<RandomAudioAction>(scene);
        action.m_Source = AudioPoolScene.OwnSource();
        action.m_Clips = [AudioPoolScene.Clip(2f)];
        action.m_Duration = duration;

        // Duration 0 means the whole clip of 2 seconds, so it still plays at 0.6; with 0.5 it has
        // stopped by then.
        action.PlayRandom();
        scene.Host.RunFor(0.6f);

        Assert.Equal(stillPlaying, action.m_Source.IsPlaying);
        Assert.Equal(2, scene.IdleCount);
    }

    [Fact]
    public void Published_actions_are_play_pause_then_play_for_a_duration()
    {
        using var scene = new AudioPoolScene();
        var action = Add<AudioAction>(scene);
        action.m_Source = AudioPoolScene.OwnSource(AudioPoolScene.Clip(1f));
        var actions = new List<BaseAction>();
        action.AddActions(new ActionList(actions));

        // The order is part of what is checked, since the lines below pick the actions by index: 2
        // takes a duration, 1 is the pause.
        Assert.Equal(["Play", "Pause", "Play"], actions.Select(a => a.ActionName));
        ((CustomAction<float>)actions[2]).Action!(3f);
        // Three seconds are longer than the clip of 1 second, so the source has to loop to fill
        // them.
        Assert.True(action.m_Source.Loop);
        ((CustomAction)actions[1]).Action!();
        Assert.True(action.m_Source.IsPaused);
    }

    [Fact]
    public void Random_action_plays_one_of_its_clips_and_nothing_without_clips()
    {
        using var scene = new AudioPoolScene(capacity: 1);
        var action = Add<RandomAudioAction>(scene);
        // Played once before a clip list is assigned and once with an empty list; neither may take
        // the single source out of the pool.
        action.PlayRandom();
        action.m_Clips = [];
        action.PlayRandom();
        Assert.Equal(1, scene.IdleCount);

        action.m_Clips = [AudioPoolScene.Clip(1f), AudioPoolScene.Clip(1f)];
        action.PlayRandom();
        // The pool holds one source, so the first child must be the one that is playing.
        var played = scene.Parent.GetChild(0).SceneObject.GetComponent<AudioSource>()!;
        Assert.Contains(played.Clip, action.m_Clips);
        Assert.True(played.IsPlaying);
    }

    [Fact]
    public void Without_a_pool_in_the_scene_one_is_made_without_template_and_reports_it_when_a_source_is_needed()
    {
        using var logged = new Orvo.Framework.Tests.Events.LoggedHost();
        var action = new SceneObject("action").AddComponent<AudioAction>();
        action.m_Clip = AudioPoolScene.Clip(1f);
        // Play first creates a pool, as the scene has none, and then fails because that pool has
        // no template to copy. The new pool outlives the exception, as the checks below show.
        var error = Assert.Throws<InvalidOperationException>(() => action.Play());
        Assert.Equal("The template of the pool of AudioSource is absent. Assign a template to the pool before continuing.", error.Message);
        Assert.True(AudioSourcePool.IsAlive);
        Assert.Contains(logged.Warnings, w => w.Message.Contains("created from scratch"));
    }

    [Fact]
    public void Destroying_an_action_tells_its_listeners()
    {
        using var scene = new AudioPoolScene();
        IMultipleEventHandler action = Add<RandomAudioAction>(scene);
        IMultipleEventHandler? told = null;
        action.AddOnDestroy(h => told = h);
        // The listener is told during Destroy itself; the host is not stepped before the check.
        EngineObject.Destroy((EngineObject)action);
        Assert.Same(action, told);
    }
}
