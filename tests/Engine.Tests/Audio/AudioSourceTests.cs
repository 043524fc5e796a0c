/*
 * Tests AudioSource playback against the game clock, using silent clips of known length. Playback
 * advances as the host is stepped, so each test can check the play state at a chosen moment of
 * game time. What reaches the audio device is read from the host's recorded calls or counted by
 * UpdateCountingDevice, which one test installs in place of the host's device. PlayClipAtPoint is
 * covered too, including how its "One shot audio" holders are reused.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Engine.Tests.Rendering;
using Xunit;

namespace Orvo.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The clip is assigned after the component was added to an active object, so tests start
    /// playback themselves with Play or PlayOneShot.
    /// </summary>
    private static AudioSource Source(AudioClip clip)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// The expected end is 2 / (pitch * timeScale) seconds: 2 for the first case, 1 at double pitch
    /// and 4 at half time scale. The two bounds lie one 0.05 step before and after it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.95f, 2.05f)]
    [InlineData(2f, 1f, 0.95f, 1.05f)]
    [InlineData(1f, 0.5f, 3.95f, 4.05f)]
    public void Playing_ends_with_the_clip_on_the_game_clock_scaled_by_pitch(float pitch, float timeScale, float stillPlaying, float ended)
    {
        using var fixture = new RenderHost();
        var source = Source(AudioClip.CreateSilent("two", 2f));
        source.Pitch = pitch;
        fixture.Host.Time.TimeScale = timeScale;

        source.Play();
        fixture.Host.RunFor(stillPlaying, 0.05f);
        Assert.True(source.IsPlaying);
        fixture.Host.RunFor(ended - stillPlaying, 0.05f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_pause_and_one_shots()
    {
        using var fixture = new RenderHost();
        var source = Source(AudioClip.CreateSilent("loop", 0.5f));
        source.Loop = true;
        source.Play();
        // 1.2 seconds are two full passes of the 0.5-second clip plus 0.2, so the position is
        // checked around 0.2 with room for step rounding.
        fixture.Host.RunFor(1.2f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.15f, 0.25f);

        source.Pause();
        fixture.Host.RunFor(1f);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
        // Stopping the looping clip first means that IsPlaying below depends on the one-shot
        // alone. Loop is still set, yet the one-shot must end after its 0.3 seconds.
        source.Stop();

        source.PlayOneShot(AudioClip.CreateSilent("ding", 0.3f), 0.5f);
        Assert.True(source.IsPlaying);
        fixture.Host.RunFor(0.35f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_clip_at_point_and_master_volume_reach_the_device_in_order()
    {
        using var fixture = new RenderHost();
        var clip = AudioClip.CreateSilent("jingle", 1f);
        var holder = new SceneObject("Music");
        // The holder is inactive while the source is added, so the clip is in place before
        // activation triggers play on awake. That is also why Music comes first in the recorded
        // calls.
        holder.SetActive(false);
        var music = holder.AddComponent<AudioSource>();
        music.Clip = clip;
        holder.SetActive(true);

        fixture.Host.Audio.PlayClipAtPoint(clip, new Vector3(1, 2, 3));
        // The volume is limited to 1 before it reaches the device, as the recorded call shows.
        fixture.Host.Audio.MasterVolume = 1.5f;
        fixture.Host.RunFor(1.1f);

        Assert.Equal(new[]
        {
            "Audio.Play(Music, jingle)",
            "Audio.Play(One shot audio, jingle)",
            "Audio.SetMasterVolume(1)",
        }, fixture.Host.Services.Calls.Of(RecordingAudioDevice.ServiceName).Select(c => c.ToString()));
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<AudioSource>(), s => s.SceneObject.Name == "One shot audio");
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Sounds_at_a_point_reuse_the_holder_of_one_that_ended_and_overlapping_ones_get_their_own()
    {
        using var fixture = new RenderHost();
        var clip = AudioClip.CreateSilent("tick", 0.5f);
        AudioSource[] Playing() => EngineObject.FindObjectsOfType<AudioSource>().Where(s => s.SceneObject.Name == "One shot audio").ToArray();

        fixture.Host.Audio.PlayClipAtPoint(clip, Vector3.Zero);
        var first = Assert.Single(Playing());
        fixture.Host.RunFor(0.6f);
        Assert.Empty(Playing());

        // The first holder's sound has ended, so this call takes it over; the next call overlaps
        // with it and needs a second holder.
        fixture.Host.Audio.PlayClipAtPoint(clip, Vector3.One, 0.5f);
        fixture.Host.Audio.PlayClipAtPoint(clip, Vector3.One);
        var overlapping = Playing();

        Assert.Equal(2, overlapping.Length);
        Assert.Contains(first, overlapping);
        Assert.All(overlapping, s => Assert.True(s.IsPlaying));
        // The reused holder must carry the new position and volume, not those of its first sound.
        Assert.Equal((Vector3.One, 0.5f), (first.SceneObject.Transform.Position, first.Volume));
    }

    [Fact]
    public void A_playing_source_tells_the_device_once_when_its_mixer_group_volume_changes()
    {
        using var fixture = new RenderHost();
        var device = new UpdateCountingDevice();
        fixture.Host.Audio.Device = device;
        var group = Asset.Create<AudioMixerGroup>();
        var source = Source(AudioClip.CreateSilent("music", 10f));
        source.OutputAudioMixerGroup = group;
        source.Play();
        // This step lets any updates caused by starting playback happen before the baseline count
        // is taken.
        fixture.Host.Step(0.05f);
        var before = device.Updates;

        group.Volume = 0.4f;
        // Four steps pass after the change, so a source that sent its volume on each frame would
        // raise the count by more than one.
        fixture.Host.RunFor(0.2f, 0.05f);

        Assert.Equal(before + 1, device.Updates);
    }

    private sealed class UpdateCountingDevice : IAudioDevice
    {
        public int Updates { get; private set; }
        public void Play(AudioSource source) { }
        public void Pause(AudioSource source) { }
        public void UnPause(AudioSource source) { }
        public void Stop(AudioSource source) { }
        public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) { }
        public void Update(AudioSource source) => Updates++;
        public void SetMasterVolume(float volume) { }
    }
}
