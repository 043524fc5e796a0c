/*
 * Checks how the volume resource and the music changer act on a running test host. The volume
 * tests load an AudioVolumeResource through ResourceHost, note its events as strings in a shared
 * list, and compare that list and the host's MasterVolume with the expected result. Stored volumes
 * have to be in the host's settings before the load, because loading is what applies them. The
 * music test calls one changer before a player exists, after one is built, and while its clip is
 * playing.
 */
using Orvo.Engine;
using Orvo.Framework.Audio;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.Tests.Resources;
using Xunit;

namespace Orvo.Framework.Tests.Audio;

public class MusicAndVolumeTests
{
    /// <summary>
    /// All three listeners write to one list, so the order between different events can be
    /// compared. They are attached after Load returns, so events raised during loading are missed;
    /// the enabling test attaches its listeners inside the factory instead.
    /// </summary>
    private static (AudioVolumeResource Volume, List<string> Raised) Watched(ResourceHost host)
    {
        var volume = host.Load("volume", () => Asset.Create<AudioVolumeResource>());
        var raised = new List<string>();
        volume.OnTurnOnVolume.AddListener(() => raised.Add("on"));
        volume.OnTurnOffVolume.AddListener(() => raised.Add("off"));
        volume.OnChangeValue.AddListener(v => raised.Add("change " + v));
        return (volume, raised);
    }

    [Fact]
    public void Toggling_follows_the_master_volume_and_raises_on_or_off_before_the_change()
    {
        using var host = new ResourceHost();
        var (volume, raised) = Watched(host);
        // Set on the host and not through SetValue, so the list gets no entry for it.
        host.Host.Audio.MasterVolume = 0.3f;

        volume.ToggleOnOff();
        Assert.Equal(0f, host.Host.Audio.MasterVolume);
        volume.ToggleOnOff();
        Assert.Equal(1f, host.Host.Audio.MasterVolume);
        volume.SetValue(0.5f);
        Assert.Equal(0.5f, host.Host.Audio.MasterVolume);
        // Toggling from 0.3 gives 0, and toggling back gives 1, not the earlier 0.3. SetValue(0.5)
        // raises "on" again although sound was already on.
        Assert.Equal(["off", "change 0", "on", "change 1", "on", "change 0.5"], raised);
    }

    [Fact]
    public void Loading_applies_the_stored_volume_and_a_start_setter_applies_it_again()
    {
        using var host = new ResourceHost();
        var key = "volume-key";
        host.Settings.SetFloat(key, 0.25f);
        var volume = host.Load("volume", () =>
        {
            var made = Asset.Create<AudioVolumeResource>();
            // The key has to be set inside the factory, so that it is in place when loading looks
            // up the stored 0.25.
            made.m_Key.m_ID = key;
            return made;
        });
        Assert.Equal(0.25f, volume.GetValue());
        Assert.Equal(0.25f, host.Host.Audio.MasterVolume);

        // Moves the master volume away from 0.25, so the last assertion can pass only if the
        // setter applied the resource again during the step.
        host.Host.Audio.MasterVolume = 1f;
        new SceneObject("setter").AddComponent<StartAudioVolumeSetter>().m_VolumeReosource = volume;
        host.Host.Step(1f / 60f);
        Assert.Equal(0.25f, host.Host.Audio.MasterVolume);
    }

    [Theory]
    [InlineData(0.25f, "on")]
    [InlineData(0f, "off")]
    public void Enabling_ends_by_applying_the_volume_and_saying_whether_sound_is_on(float stored, string last)
    {
        using var host = new ResourceHost();
        host.Settings.SetFloat("volume-key", stored);
        var raised = new List<string>();
        host.Load("volume", () =>
        {
            var made = new AudioVolumeResource();
            made.m_Key.m_ID = "volume-key";
            made.OnTurnOnVolume.AddListener(() => raised.Add("on"));
            made.OnTurnOffVolume.AddListener(() => raised.Add("off"));
            made.OnChangeValue.AddListener(v => raised.Add("change " + v));
            return made;
        });

        // Loading may raise earlier events, so only the last two are compared: a stored 0 must end
        // with "change 0", "off". Here the change comes before on or off, the reverse of toggling.
        Assert.Equal(["change " + stored, last], raised.TakeLast(2));
        Assert.Equal(stored, host.Host.Audio.MasterVolume);
    }

    [Fact]
    public void Published_events_and_actions_keep_their_order()
    {
        using var host = new ResourceHost();
        var (volume, _) = Watched(host);
        var events = new List<BaseEvent>();
        volume.AddEvents(new EventList(events));
        Assert.Equal<BaseEvent>([volume.OnChangeValue, volume.OnTurnOnVolume, volume.OnTurnOffVolume], events);

        var actions = new List<BaseAction>();
        volume.AddActions(new ActionList(actions));
        // The order is part of the contract: stored actions pick their target by index, so moving
        // an entry would redirect them.
        Assert.Equal(["Save", "Load", "SetValue", "TurnOn", "TurnOff", "ToggleOnOff"], actions.Select(a => a.ActionName));
    }

    [Fact]
    public void Music_changes_only_through_an_existing_player_and_not_when_the_clip_already_plays()
    {
        using var logged = new LoggedHost();
        var changer = new SceneObject("changer").AddComponent<MusicChanger>();
        changer.m_Music = AudioClip.CreateSilent("theme", 30f);
        changer.m_Volume = 0.6f;
        changer.ChangeMusic();
        Assert.False(PersistentMusic.IsAlive);

        AudioSource player = null!;
        // The source exists and has PlayOnAwake off before anything in the callback awakes, so any
        // later playback comes from the changer.
        logged.Build(() =>
        {
            var holder = new SceneObject("music");
            player = holder.AddComponent<AudioSource>();
            player.PlayOnAwake = false;
            holder.AddComponent<PersistentMusic>();
        });
        Assert.Same(player, PersistentMusic.Instance.MusicPlayer);

        changer.ChangeMusic();
        Assert.Same(changer.m_Music, player.Clip);
        Assert.Equal(0.6f, player.Volume);
        Assert.True(player.IsPlaying);

        logged.Host.RunFor(1f);
        // The 0.9 is a marker. Applying the music again would put the volume back to 0.6, and
        // restarting the clip would drop Time from about 1 second to 0.
        player.Volume = 0.9f;
        changer.ChangeMusic();
        Assert.Equal(0.9f, player.Volume);
        Assert.True(player.Time > 0.9f);
    }
}
