namespace Orvo.Engine;

/// <summary>The running engine: clocks, scenes, assets, settings, services and the frame loop. One runs at a time.</summary>
public sealed partial class EngineHost : IDisposable
{
    private static EngineHost? _current;
    private readonly FrameLoop _loop;
    private bool _shutDown;

    /// <summary>Starts the engine with the given options (defaults when none); throws while another host runs.</summary>
    public EngineHost(HostOptions? options = null)
    {
        if (_current is not null) throw new InvalidOperationException("Another engine host is running; dispose it first.");
        Options = options ?? new HostOptions();
        _current = this;
        Directory.CreateDirectory(Options.DataDirectory);
        Time = new GameClock();
        Log = new Logger(() => Time.RealTimeSinceStartup);
        if (Options.LogToConsole) Log.AddSink(new ConsoleLogSink());
        if (Options.LogToFile) Log.AddSink(new FileLogSink(Path.Combine(Options.DataDirectory, "velmora.log")));
        foreach (var sink in Options.LogSinks) Log.AddSink(sink);
        Random = new RandomSource(Options.Seed);
        LifecycleRunner = new LifecycleRunner(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Assets = new AssetStore(this);
        Settings = new StoredSettings(Path.Combine(Options.DataDirectory, "settings.json"), Log);
        Input = new InputService(this);
        Physics = new PhysicsWorld(this);
        Physics2D = new Physics2DWorld(this);
        Tweens = new TweenService(this);
        CameraRig = new CameraRig(this);
        Ui = new UiSystem(this);
        Rendering = new RenderWorld(this);
        Services = new PlatformServices(Options.CacheDirectory, Options.RecordServiceCalls);
        Services.Window = new HeadlessGameWindow(Settings);
        Audio = new AudioService(Services.Calls);
        Backend = Options.Backend ?? new HeadlessBackend();
        _loop = new FrameLoop(this);
        try
        {
            if (Options.ContentRoot is not null) Content = new ContentSerializer(this, Options.ContentRoot);
        }
        catch
        {
            _current = null;
            throw;
        }
        Scenes.Reader = Content;
        Assets.Reader = Content;
        if (Options.StartSettings is { } start) Settings.Detach(start);
        Settings.Load();
        Backend.Start(this);
    }

    /// <summary>The running host.</summary>
    public static EngineHost Current => _current ?? throw new InvalidOperationException("No engine host is running.");

    /// <summary>The running host, or null.</summary>
    public static EngineHost? TryCurrent => _current;

    /// <summary>The options the host was started with.</summary>
    public HostOptions Options { get; }
    /// <summary>Frame time, unscaled time, time scale and the frame count.</summary>
    public GameClock Time { get; }
    /// <summary>The log every part of the engine writes to.</summary>
    public Logger Log { get; }
    /// <summary>The engine's random numbers (seeded from the options).</summary>
    public RandomSource Random { get; }
    /// <summary>Calls the components' lifecycle hooks in frame order.</summary>
    public LifecycleRunner LifecycleRunner { get; }
    /// <summary>The routines started on behaviours.</summary>
    public RoutineScheduler Routines { get; }
    /// <summary>Loading, unloading and finding in scenes.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The loaded shared assets.</summary>
    public AssetStore Assets { get; }
    /// <summary>The stored settings file.</summary>
    public StoredSettings Settings { get; }
    /// <summary>This frame's input snapshot and pointer presses.</summary>
    public InputService Input { get; }
    /// <summary>The 3D physics.</summary>
    public PhysicsWorld Physics { get; }
    /// <summary>The 2D physics.</summary>
    public Physics2DWorld Physics2D { get; }
    /// <summary>Tweens, sequences and delayed calls.</summary>
    public TweenService Tweens { get; }
    /// <summary>Virtual cameras and the brain that drives the real camera.</summary>
    public CameraRig CameraRig { get; }
    /// <summary>Canvases, UI layout and pointer routing.</summary>
    public UiSystem Ui { get; }
    /// <summary>Cameras, renderers, particles and world texts; the draw list and the screen size.</summary>
    public RenderWorld Rendering { get; }
    /// <summary>Master volume, play-at-point and the audio device.</summary>
    public AudioService Audio { get; }
    /// <summary>Haptics, analytics, attribution, screen capture, share sheet and the cache folder; the backend may replace them.</summary>
    public PlatformServices Services { get; }
    /// <summary>The backend that reads input and draws: headless or a window.</summary>
    public IPlatformBackend Backend { get; }

    /// <summary>The content folder's reader, when the host was given one.</summary>
    public ContentSerializer? Content { get; }

    /// <summary>Runs one frame of the given real duration.</summary>
    public void Step(float realSeconds) => _loop.RunFrame(realSeconds);

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        for (var i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>Runs frames until the condition holds; false when <paramref name="timeoutSeconds"/> of real time passed first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds, float frameSeconds = 1f / 60f)
    {
        var start = Time.RealTimeSinceStartup;
        while (!condition())
        {
            if (Time.RealTimeSinceStartup - start >= timeoutSeconds) return false;
            Step(frameSeconds);
        }
        return true;
    }

    /// <summary>Orderly stop: scenes unloaded, every loaded asset disabled, settings written, backend stopped.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        try
        {
            Scenes.UnloadAll();
            Assets.DisableAll();
            Settings.FlushIfDirty();
            Backend.Stop(this);
        }
        finally
        {
            foreach (var sink in Log.Sinks) (sink as IDisposable)?.Dispose();
            if (_current == this) _current = null;
        }
    }

    /// <summary>Shuts the host down (see <see cref="Shutdown"/>).</summary>
    public void Dispose() => Shutdown();
}
