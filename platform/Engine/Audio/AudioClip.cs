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

    // A WAV file's header gives what a clip is known by; the file is read whole when its bytes are first asked for.
    private string? _path;
    private byte[]? _fileData;
    private int _dataOffset, _dataLength;

    /// <summary>The whole encoded file (null for clips made in memory or unreadable files).</summary>
    public byte[]? FileData => _fileData ?? ReadFile();

    /// <summary>For WAV clips: bits per sample of <see cref="PcmData"/>.</summary>
    public int BitsPerSample { get; private set; }

    /// <summary>For WAV clips: the raw interleaved samples of the data chunk.</summary>
    public ReadOnlyMemory<byte> PcmData =>
        FileData is { } data && _dataOffset < data.Length ? data.AsMemory(_dataOffset, Math.Min(_dataLength, data.Length - _dataOffset)) : default;

    /// <summary>A silent clip of a given length made in memory (tests, placeholders).</summary>
    public static AudioClip CreateSilent(string name, float lengthSeconds, int frequency = 44100, int channels = 1)
    {
        if (lengthSeconds < 0) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "A clip cannot be shorter than 0 s.");
        return new AudioClip { Name = name, Length = lengthSeconds, Frequency = frequency, Channels = channels };
    }

    /// <summary>
    /// Reads a WAV or OGG Vorbis file; an unreadable one gives a warning and a silent clip of length 0. Of a WAV file
    /// only the header is read here (a level's music would otherwise be read whole at every load that brings it).
    /// </summary>
    public static AudioClip LoadFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var type = Path.GetExtension(path).ToLowerInvariant();
        try
        {
            var clip = type == ".ogg" ? FromOgg(RegularFile.ReadAllBytes(path, ContentLimits.MaxSoundBytes)) : WavFromStart(path);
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
        var clip = FromWavHeader(WavHeader.Read(data));
        clip._fileData = data;
        return clip;
    }

    private static AudioClip WavFromStart(string path)
    {
        Span<byte> start = stackalloc byte[HeaderBytes];
        var read = RegularFile.ReadStart(path, ContentLimits.MaxSoundBytes, start, out var length);
        if (WavHeader.Read(start[..read], length) is not { } header) return FromWav(RegularFile.ReadAllBytes(path, ContentLimits.MaxSoundBytes));
        var clip = FromWavHeader(header);
        clip._path = path;
        return clip;
    }

    // Enough for the format chunk and the few small chunks that may come before the data.
    private const int HeaderBytes = 512;

    private static AudioClip FromWavHeader(WavHeader wav) => new()
    {
        Length = (float)wav.DataLength / wav.BytesPerSecond,
        Frequency = wav.SampleRate,
        Channels = wav.Channels,
        BitsPerSample = wav.BitsPerSample,
        FileType = ".wav",
        _dataOffset = wav.DataOffset,
        _dataLength = wav.DataLength,
    };

    // A file gone or changed since its header was read plays as silence, as an unreadable one does.
    private byte[]? ReadFile()
    {
        if (_path is null) return null;
        try { _fileData = RegularFile.ReadAllBytes(_path, ContentLimits.MaxSoundBytes); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound '{_path}' could not be read ({ex.Message}); it plays as silence.");
        }
        _path = null;
        return _fileData;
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
            _fileData = data,
        };
    }
}
