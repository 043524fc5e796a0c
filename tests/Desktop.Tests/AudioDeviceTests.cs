/*
 * Checks how voices and one-shots are counted on a RaylibAudioDevice, and that repeated playback
 * allocates no managed memory. The constructor builds a host, the device and one looping source on
 * a half-second generated tone, and both tests work on these shared fields. The first test goes
 * through the AudioSource, while the second calls the device directly to measure it. Either test
 * may meet a device that did not open, so each looks at IsReady before asserting what only a ready
 * device can show.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Orvo.Engine.Desktop.Tests;

public sealed partial class AudioDeviceTests : IDisposable
{
    /// <summary>
    /// Passing 1 as overwrite replaces a value that is already set; with 0, setenv would keep the
    /// old one.
    /// </summary>
    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-audio-").FullName;
    private readonly EngineHost _host;
    private readonly CaptureLogSink _log = new();
    private readonly RaylibAudioDevice _device;
    private readonly AudioClip _clip = AudioClip.FromWav(Wav(seconds: 0.5f));
    private readonly AudioSource _source;

    // A looping source of a short tone on a device that plays into a null sink.
    public AudioDeviceTests()
    {
        // A null sink makes the device open on machines without a sound card; without ALSA it stays closed.
        var config = Path.Combine(_folder, "asound.conf");
        File.WriteAllText(config, "pcm.!default { type null }\n");
        // The sound library reads the C environment, which Environment.SetEnvironmentVariable does not change.
        SetEnv("ALSA_CONFIG_PATH", config, 1);
        // The host and device are created only after the variable is set, so the sound library
        // finds the null sink configuration when it opens.
        _host = new EngineHost(new HostOptions { DataDirectory = _folder });
        _host.Log.AddSink(_log);
        _device = new RaylibAudioDevice(_host.Log);
        _host.Audio.Device = _device;
        _source = new SceneObject("Speaker").AddComponent<AudioSource>();
        _source.Clip = _clip;
        _source.Loop = true;
    }

    [Fact]
    public void Sources_overlap_pause_stop_and_fall_silent_when_destroyed_or_the_device_runs_silent_with_one_warning()
    {
        var (device, clip, source, log) = (_device, _clip, _source, _log);
        source.Pitch = 1.5f;

        source.Play();
        source.PlayOneShot(clip, 0.5f);
        source.PlayOneShot(clip, 0.5f);

        if (device.IsReady)
        {
            // The looping source counts as one voice, and its two overlapping one-shots are
            // counted apart from it.
            Assert.Equal((1, 2), (device.PlayingVoices, device.PlayingOneShots));
            source.Pause();
            device.Tick();
            // Pausing keeps both counts even after a tick: a paused sound still holds its place,
            // and only stopping gives it up.
            Assert.Equal((1, 2), (device.PlayingVoices, device.PlayingOneShots));
            source.Stop();
            Assert.Equal((0, 0), (device.PlayingVoices, device.PlayingOneShots));

            source.Play();
            source.PlayOneShot(clip);
            EngineObject.Destroy(source.SceneObject);
            // The tick after Destroy lets the device notice that the source is gone; the counts
            // are read only after it.
            device.Tick();
            Assert.Equal((0, 0), (device.PlayingVoices, device.PlayingOneShots));
        }
        else
        {
            Assert.Equal((0, 0), (device.PlayingVoices, device.PlayingOneShots));
            // Three play calls were made above, yet the log must hold exactly one warning.
            Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
        }
        Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }

    [Fact]
    public void Playing_a_prepared_clip_allocates_nothing_once_its_sounds_have_been_heard()
    {
        var (device, clip, source) = (_device, _clip, _source);
        device.Prepare(clip);

        // More overlapping one-shots than a clip's first aliases, so the first round also grows what is kept.
        void Round()
        {
            device.Play(source);
            for (var i = 0; i < 6; i++) device.PlayOneShot(source, clip, 0.5f);
            device.Pause(source);
            device.UnPause(source);
            device.Update(source);
            device.Tick();
            device.Stop(source);
            device.Tick();
        }
        // The warm-up round runs before the first reading, so aliases created on first use are not
        // counted.
        Round();
        // This counter covers the calling thread only, so allocations on other threads do not show
        // in the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0, 0), (device.PlayingVoices, device.PlayingOneShots));
        if (device.IsReady) Assert.Equal(0, allocated);
    }

    /// <summary>A mono 16-bit WAV file of a quiet tone.</summary>
    private static byte[] Wav(float seconds)
    {
        const int rate = 22050;
        // For 0.5 seconds this gives 11025 samples, hence 22050 data bytes and a RIFF size field
        // of 22086.
        var samples = (int)(rate * seconds);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        // The u8 literals are written as bare bytes; BinaryWriter would put a length prefix before
        // a string and spoil the header.
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        for (var i = 0; i < samples; i++) w.Write((short)(MathF.Sin(i * 0.1f) * 3000));
        w.Flush();
        return stream.ToArray();
    }

    public void Dispose()
    {
        // The device goes before the host whose log it was given, and the folder that holds the
        // host's data goes last.
        _device.Dispose();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
