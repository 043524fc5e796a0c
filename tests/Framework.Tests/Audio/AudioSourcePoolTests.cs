/*
 * Checks the pool that lends out audio sources and takes them back when their sound ends.
 * PlaySound starts a clip on a pooled source, or plays a source the caller owns, waits for the
 * duration, optionally fades out, and then returns or merely stops the source. Tests advance
 * simulated time with RunFor and look just before and just after the expected end. A source counts
 * as returned when it is inactive under the pool's parent, which IdleCount measures.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Audio;
using Xunit;

namespace Orvo.Framework.Tests.Audio;

public class AudioSourcePoolTests
{
    [Fact]
    public void Initialisation_fills_the_pool_with_inactive_sources_under_the_parent_named_when_handed_out()
    {
        using var scene = new AudioPoolScene(capacity: 3);
        Assert.Equal(3, scene.IdleCount);
        Assert.Equal(AudioSourcePool.SourceName, scene.Pool.GetSource().SceneObject.Name);
    }

    [Fact]
    public void A_source_handed_out_again_sits_at_the_pool_parents_origin()
    {
        using var scene = new AudioPoolScene(capacity: 1);
        scene.Parent.Position = new Vector3(1, 2, 3);
        var source = scene.Pool.GetSource();
        // Moves the source away in world space, so that the zero local position below must come
        // from a reset. The parent stands at (1, 2, 3), so a reset to the world origin would fail
        // as well.
        source.Transform.Position = new Vector3(5, 5, 5);
        scene.Pool.PoolSource(source);

        Assert.Same(source, scene.Pool.GetSource());
        Assert.Equal(Vector3.Zero, source.Transform.LocalPosition);
        Assert.Same(scene.Parent, source.Transform.Parent);
    }

    /// <summary>
    /// For a clip of 2 seconds: 0 plays it once to its end, 1 cuts it short, 5 loops it until 5
    /// seconds have passed, and a negative duration loops it without end.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 2f)]
    [InlineData(1f, false, 1f)]
    [InlineData(5f, true, 5f)]
    [InlineData(-1f, true, float.PositiveInfinity)]
    public void A_pooled_sound_plays_for_its_duration_and_comes_back_reset(float duration, bool loops, float backAfter)
    {
        using var scene = new AudioPoolScene();
        var mixer = Asset.Create<AudioMixerGroup>();
        var source = scene.Pool.PlaySound(AudioPoolScene.Clip(2f), duration, mixer)!;
        // Volume and pitch are changed so that the reset to 1 can be seen. The pitch does not
        // shorten the wait: at 1.5 the clip would end after about 1.33 seconds, yet the source
        // must still be active at 1.95.
        source.Volume = 0.4f;
        source.Pitch = 1.5f;

        Assert.True(source.IsPlaying);
        Assert.Equal(loops, source.Loop);
        Assert.Same(scene.Parent, source.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, source.Transform.LocalPosition);
        Assert.Same(mixer, source.OutputAudioMixerGroup);

        // An endless sound is watched for 9.95 seconds and the test then stops, as there is no
        // return to check.
        scene.Host.RunFor(Math.Min(backAfter, 10f) - 0.05f);
        Assert.True(source.SceneObject.ActiveSelf);
        if (float.IsPositiveInfinity(backAfter)) return;

        scene.Host.RunFor(0.1f);
        Assert.False(source.SceneObject.ActiveSelf);
        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip);
        Assert.Null(source.OutputAudioMixerGroup);
        Assert.False(source.Loop);
        Assert.Equal(1f, source.Volume);
        Assert.Equal(1f, source.Pitch);
        Assert.False(source.PlayOnAwake);
        Assert.Equal(2, scene.IdleCount);
    }

    [Fact]
    public void Overlapping_sounds_grow_the_pool_and_all_come_back()
    {
        using var scene = new AudioPoolScene(capacity: 4);
        var clip = AudioPoolScene.Clip(1f);
        // The pool starts with 4 sources, so the last 6 calls have to make new ones rather than
        // take over a source that is still playing.
        var sources = Enumerable.Range(0, 10).Select(_ => scene.Pool.PlaySound(clip)!).ToList();
        Assert.Equal(10, sources.Distinct().Count());
        Assert.Equal(10, scene.Parent.ChildCount);
        Assert.Equal(0, scene.IdleCount);

        scene.Host.RunFor(1.1f);
        Assert.Equal(10, scene.IdleCount);
        // The sounds have equal length and were started in order, and the last one started is
        // handed out first again, so the pool gives back its latest return.
        Assert.Same(sources[^1], scene.Pool.GetSource());
    }

    [Fact]
    public void A_fade_runs_after_the_duration_then_the_source_is_pooled_at_full_volume()
    {
        using var scene = new AudioPoolScene();
        // The 0.5 is the length of the fade here, not the duration as in the call with a mixer
        // group. The clip plays for its 2 seconds and the fade runs from 2 to 2.5.
        var source = scene.Pool.PlaySound(AudioPoolScene.Clip(2f), 0.5f)!;
        scene.Host.RunFor(1.95f);
        Assert.Equal(1f, source.Volume);
        scene.Host.RunFor(0.3f);
        // At 2.25 seconds the fade is half done, so the volume is near 0.5; the range allows for
        // frame steps.
        Assert.InRange(source.Volume, 0.3f, 0.7f);
        scene.Host.RunFor(0.3f);
        Assert.False(source.SceneObject.ActiveSelf);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void A_callers_own_source_is_stopped_but_kept_and_keeps_its_faded_volume()
    {
        using var scene = new AudioPoolScene();
        var once = AudioPoolScene.OwnSource(AudioPoolScene.Clip(2f));
        var faded = AudioPoolScene.OwnSource(AudioPoolScene.Clip(2f));
        scene.Pool.PlaySound(once, 0f, poolOnEnd: false);
        scene.Pool.PlaySound(faded, 1f, poolOnEnd: false, smoothMuteDuration: 0.5f);
        Assert.False(once.Loop);

        // This lies past both ends: 2 seconds for the first source, and 1 + 0.5 = 1.5 for the
        // faded one.
        scene.Host.RunFor(2.6f);
        Assert.False(once.IsPlaying);
        Assert.False(faded.IsPlaying);
        // The volume is not put back to 1 as it is for pooled sources, so a caller who plays this
        // source again has to raise it first.
        Assert.InRange(faded.Volume, 0f, 0.1f);
        Assert.Null(once.Transform.Parent);
        Assert.Equal(2, scene.IdleCount);
    }

    [Fact]
    public void A_looping_own_source_played_without_duration_loops_until_stopped()
    {
        using var scene = new AudioPoolScene();
        var source = AudioPoolScene.OwnSource(AudioPoolScene.Clip(1f));
        source.Loop = true;
        // Even with poolOnEnd set, the source does not go to the pool, because a looping sound
        // without a duration has no end. Three seconds are three rounds of the clip.
        scene.Pool.PlaySound(source, poolOnEnd: true);
        scene.Host.RunFor(3f);
        Assert.True(source.IsPlaying);
        Assert.Null(source.Transform.Parent);
    }

    [Fact]
    public void With_time_scale_zero_neither_the_wait_nor_the_fade_advances()
    {
        using var scene = new AudioPoolScene();
        var source = scene.Pool.PlaySound(AudioPoolScene.Clip(1f), 0.5f)!;
        scene.Host.RunFor(1.2f);
        // At 1.2 seconds the sound is 0.2 into its fade, so a wait that ignored the time scale
        // would finish during the 5 seconds that follow.
        var volume = source.Volume;
        scene.Host.Time.TimeScale = 0f;
        scene.Host.RunFor(5f);
        Assert.Equal(volume, source.Volume);
        Assert.True(source.SceneObject.ActiveSelf);
        scene.Host.Time.TimeScale = 1f;
        // About 0.3 seconds of the fade were left, so 0.5 is enough to finish it.
        scene.Host.RunFor(0.5f);
        Assert.False(source.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Absent_clips_or_sources_play_nothing_and_take_nothing_from_the_pool()
    {
        using var scene = new AudioPoolScene();
        // The casts choose the overload, since a bare null would fit both a clip and a source.
        Assert.Null(scene.Pool.PlaySound((AudioClip?)null));
        scene.Pool.PlaySound(AudioPoolScene.OwnSource(), poolOnEnd: true);
        scene.Pool.PlaySound((AudioSource?)null, 1f, poolOnEnd: true);
        Assert.Equal(2, scene.IdleCount);
        Assert.Empty(scene.Logged.Errors);
    }

    [Fact]
    public void A_zero_length_clip_still_gives_its_pooled_source_back()
    {
        using var scene = new AudioPoolScene();
        var source = scene.Pool.PlaySound(AudioPoolScene.Clip(0f))!;
        // The wait equals the clip's length, which is 0, so a single frame must be enough to bring
        // the source back.
        scene.Host.Step(1f / 60f);
        Assert.False(source.SceneObject.ActiveSelf);
        Assert.Equal(2, scene.IdleCount);
    }
}
