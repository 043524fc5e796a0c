namespace Orvo.Engine;

/// <summary>Sound data with its length known headless; the encoded file is kept for the desktop to play.</summary>
public sealed class AudioClip : Asset
{
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length { get; private set; }

    /// <summary>Samples per second per channel (0 when unknown).</summary>
    public int Frequency { get; private set; }

    /// <summary>Number of interleaved channels (1 mono, 2 stereo).</summary>
    public int Channels { get; private set; }

    /// <summary>".wav" or ".ogg" for clips read from a file; null for clips made in memory.</summary>
    public string? FileType { get; private set; }

    /// <summary>The whole encoded file (null for clips made in memory or unreadable files).</summary>
    public byte[]? FileData { get; private set; }

    /// <summary>For WAV clips: bits per sample of <see cref="PcmData"/>.</summary>
    public int BitsPerSample { get; private set; }

    /// <summary>For WAV clips: the raw interleaved samples of the data chunk.</summary>
    public ReadOnlyMemory<byte> PcmData { get; private set; }

    /// <summary>A silent clip of a given length made in memory (tests, placeholders).</summary>
    public static AudioClip CreateSilent(string name, float lengthSeconds, int frequency = 44100, int channels = 1)
    {
        if (lengthSeconds < 0) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "A clip cannot be shorter than 0 s.");
        return new AudioClip { Name = name, Length = lengthSeconds, Frequency = frequency, Channels = channels };
    }

    /// <summary>Reads a WAV or OGG Vorbis file; an unreadable one gives a warning and a silent clip of length 0.</summary>
    public static AudioClip LoadFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var type = Path.GetExtension(path).ToLowerInvariant();
        try
        {
            var data = RegularFile.ReadAllBytes(path, ContentLimits.MaxSoundBytes);
            var clip = type == ".ogg" ? FromOgg(data) : FromWav(data);
            clip.Name = name;
            return clip;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Sound '{path}' could not be read ({ex.Message}); it plays as silence.");
            return CreateSilent(name, 0f);
        }
    }

    /// <summary>A clip from the bytes of a WAV file; throws <see cref="InvalidDataException"/> when they are not one.</summary>
    public static AudioClip FromWav(byte[] data)
    {
        var wav = WavHeader.Read(data);
        return new AudioClip
        {
            Length = (float)wav.DataLength / wav.BytesPerSecond,
            Frequency = wav.SampleRate,
            Channels = wav.Channels,
            BitsPerSample = wav.BitsPerSample,
            PcmData = data.AsMemory(wav.DataOffset, wav.DataLength),
            FileType = ".wav",
            FileData = data,
        };
    }

    /// <summary>A clip from the bytes of an OGG Vorbis file; throws <see cref="InvalidDataException"/> when they are not one.</summary>
    public static AudioClip FromOgg(byte[] data)
    {
        var ogg = OggVorbisHeader.Read(data);
        return new AudioClip
        {
            Length = (float)((double)ogg.LastGranule / ogg.SampleRate),
            Frequency = ogg.SampleRate,
            Channels = ogg.Channels,
            FileType = ".ogg",
            FileData = data,
        };
    }
}
