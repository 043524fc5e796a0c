using System.Diagnostics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>The window backend on raylib: draws each frame straight into the window's back buffer, then shows it; all calls stay on the thread that opened the window.</summary>
public sealed partial class DesktopBackend : IPlatformBackend
{
    private readonly DesktopOptions _options;
    private WindowFrame _frame = null!;
    private readonly List<string> _pendingCaptures = new();
    private readonly List<string> _pendingWindowCaptures = new();
    private bool _open;
    private DesktopGameWindow? _window;

    public DesktopBackend(DesktopOptions? options = null) => _options = options ?? new DesktopOptions();

    /// <summary>Real time from process start to the first frame shown, in seconds; null until then.</summary>
    public double? FirstFrameSeconds { get; private set; }

    /// <summary>Real time from process start to the moment the last frame was shown, in seconds; null until one is.</summary>
    public double? LastShownSeconds => _shownAt == 0 ? null : SinceProcessStart() - Stopwatch.GetElapsedTime(_shownAt).TotalSeconds;

    private long _shownAt;

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    public bool CloseRequested => _open && Raylib.WindowShouldClose();

    public void Start(EngineHost host)
    {
        if (DisplayCheck.Problem() is { } problem) throw new DisplayUnavailableException(problem);
        NativeHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (_options.TargetFps is null && _options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        _window = new DesktopGameWindow(host.Settings);
        var (width, height) = _options.RestorePlacement ? _window.StoredSize(_options.Width, _options.Height) : (_options.Width, _options.Height);
        Raylib.InitWindow(width, height, DesktopOptions.Title);
        if (!Raylib.IsWindowReady()) throw new DisplayUnavailableException("the window did not open: no working OpenGL display");
        _open = true;
        RareCalls.MakeOnce();
        host.Services.Window = _window;
        if (_options.RestorePlacement) _window.RestorePlacement();
        // Full screen for this run only: the stored choice stays as it was.
        if (_options.Fullscreen && !_window.IsFullscreen) Raylib.ToggleBorderlessWindowed();
        // Escape is the game's back key, not a way to quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(160, 160);
        Raylib.SetTargetFPS(_options.TargetFps ?? 0);
        _frame = new WindowFrame(() => DrawScene(host));
        _frame.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _rawButtons = RawMouseButtons.Open();
        StartServices(host);
    }

    /// <summary>Writes the next finished frame, as drawn, to a PNG file.</summary>
    public void RequestCapture(string path) => _pendingCaptures.Add(path);

    /// <summary>True once a requested capture could not be written (the error names the file and the reason).</summary>
    public bool CaptureFailed { get; private set; }

    /// <summary>Writes the next frame as the window shows it, dialogs included, to a PNG file.</summary>
    public void RequestWindowCapture(string path) => _pendingWindowCaptures.Add(path);

    public void ReadInput(EngineHost host)
    {
        // A feed (a replay) sets the focus it recorded; the real window's would pause the game it plays.
        if (host.Input.Feed is null) host.SetFocus(Raylib.IsWindowFocused());
        if (Raylib.IsWindowResized())
        {
            _frame.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            SetScreenSize(host);
        }
        ReadDevices(host);
    }

    /// <summary>While true, frames are run without being drawn (the window keeps showing the last drawn one): a replay catching up.</summary>
    public bool CatchingUp { get; set; }

    public void Draw(EngineHost host)
    {
        if (CatchingUp) return;
        _frame.Draw();
        _textures!.Sweep(host.Time.FrameCount);
        _audio!.Tick();
    }

    public void EndFrame(EngineHost host)
    {
        foreach (var path in _pendingCaptures) WriteCapture(host, path);
        _pendingCaptures.Clear();
        if (!_frame.IsDrawn && _pendingWindowCaptures.Count == 0)
        {
            WindowFrame.KeepLast();
            return;
        }
        if (!_frame.IsDrawn) _frame.Draw();
        DrawOverlays(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        foreach (var path in _pendingWindowCaptures) Write(host, WindowFrame.ReadWindow(), path, "window picture");
        _pendingWindowCaptures.Clear();
        _frame.Show();
        _shownAt = Stopwatch.GetTimestamp();
        FirstFrameSeconds ??= SinceProcessStart();
        _textures!.UploadNextPrepared(host.Time.FrameCount);
    }

    public void Stop(EngineHost host)
    {
        if (!_open) return;
        _window!.StorePlacement();
        host.Settings.FlushIfDirty();
        StopServices(host);
        _rawButtons?.Dispose();
        Raylib.CloseWindow();
        _open = false;
    }

    private void WriteCapture(EngineHost host, string path) => Write(host, _frame.ReadImage(), path, "screenshot");

    private void Write(EngineHost host, Raylib_cs.Image image, string path, string what)
    {
        try
        {
            PngImage.WriteAndUnload(image, path);
            host.Log.Info($"The {what} was written to {path}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CaptureFailed = true;
            host.Log.Error($"The {what} could not be written to {path}: {ex.Message}");
        }
    }
}
