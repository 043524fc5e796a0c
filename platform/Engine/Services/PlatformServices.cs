namespace Orvo.Engine;

/// <summary>The device services of the host; recording ones by default, the desktop backend replaces those that differ.</summary>
public sealed class PlatformServices
{
    private IHaptics _haptics;
    private IGameAnalytics _gameAnalytics;
    private IAttribution _attribution;
    private IScreenCapture _screenCapture;
    private IShareSheet _shareSheet;
    private IGameWindow? _window;

    public PlatformServices(string cacheDirectory, bool recordCalls = true)
    {
        CacheDirectory = cacheDirectory;
        Calls = new ServiceCallLog { IsRecording = recordCalls };
        _haptics = new RecordingHaptics(Calls);
        _gameAnalytics = new RecordingGameAnalytics(Calls);
        _attribution = new RecordingAttribution(Calls);
        _screenCapture = new HeadlessScreenCapture(Calls);
        _shareSheet = new RecordingShareSheet(Calls);
    }

    /// <summary>The kept rounds to watch again; none unless the game keeps them (a replay itself keeps none).</summary>
    public IReplayLibrary? Replays { get; set; }

    /// <summary>Calls received by the recording services, in order across services.</summary>
    public ServiceCallLog Calls { get; }

    /// <summary>Vibrations.</summary>
    public IHaptics Haptics { get => _haptics; set => _haptics = value ?? throw new ArgumentNullException(nameof(value)); }
    /// <summary>Progression, business and design events.</summary>
    public IGameAnalytics GameAnalytics { get => _gameAnalytics; set => _gameAnalytics = value ?? throw new ArgumentNullException(nameof(value)); }
    /// <summary>Named attribution events.</summary>
    public IAttribution Attribution { get => _attribution; set => _attribution = value ?? throw new ArgumentNullException(nameof(value)); }
    /// <summary>Pixels of the finished frame.</summary>
    public IScreenCapture ScreenCapture { get => _screenCapture; set => _screenCapture = value ?? throw new ArgumentNullException(nameof(value)); }
    /// <summary>Sharing files and texts with other apps.</summary>
    public IShareSheet ShareSheet { get => _shareSheet; set => _shareSheet = value ?? throw new ArgumentNullException(nameof(value)); }

    /// <summary>The game's window (full screen or not); set by the host, replaced by the desktop backend.</summary>
    public IGameWindow Window { get => _window ?? throw new InvalidOperationException("The host has not set a window service."); set => _window = value ?? throw new ArgumentNullException(nameof(value)); }

    /// <summary>The folder for temporary files (shared screenshots).</summary>
    public string CacheDirectory { get; }

    /// <summary>The cache folder, made when missing.</summary>
    public string EnsureCacheDirectory()
    {
        Directory.CreateDirectory(CacheDirectory);
        return CacheDirectory;
    }
}
