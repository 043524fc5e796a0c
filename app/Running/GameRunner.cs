/*
 * Takes one launch from parsed options to an exit status. Run first serves content validation and
 * picture import, which need no host, then checks everything that can refuse the launch, and only
 * then builds the backend, the host and the services around it. RunFrames steps the host until
 * something asks to stop. The way out is ordered: the replay session's end state, host shutdown,
 * saving, the analytics file, and last the signal handlers and the folder lock.
 */
using System.Diagnostics;
using Orvo.Engine;
using Orvo.Engine.Desktop;
using ORVO.Velmora.Importer.Library;

namespace Velmora.App;

/// <summary>Builds the host for the chosen backend, runs frames until asked to stop, then shuts down in order.</summary>
public static class GameRunner
{
    /// <summary>The fixed frame time of a headless run.</summary>
    public const float HeadlessFrameSeconds = 1f / 60f;

    /// <summary>Runs the game; returns the process exit status.</summary>
    public static int Run(LaunchOptions options)
    {
        // Both commands return before the folder lock is taken here. The validator is also reached
        // before the check for a missing content folder, so it can be handed null.
        if (options.ValidateContent) return ContentValidator.Run(ContentFolder(), Console.Out, Console.Error);
        if (options.ImportFile is not null) return ImportCommand.Run(options, DataFolder(options), Console.Out, Console.Error);
        // This only proves that a folder of that name exists; GameStart.Begin later looks the
        // picture up in the level list and can still refuse it.
        if (options.Custom is { } picture && !Directory.Exists(Path.Combine(PictureLibrary.FolderIn(DataFolder(options)), picture)))
        {
            Console.Error.WriteLine($"velmora: --custom {picture}: there is no imported picture of that name.");
            return 1;
        }
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"velmora: {problem}");
            return 1;
        }
        if (ContentFolder() is null)
        {
            Console.Error.WriteLine($"velmora: there is no content folder at {Path.Combine(AppContext.BaseDirectory, "content")}; the game cannot start.");
            return 1;
        }
        var dataDirectory = DataFolder(options);
        // Opened before the lock because whether there is a playback decides whether the lock is
        // needed.
        if (ReplaySession.Open(options, ContentFolder()!, dataDirectory) is not { } replays) return 1;
        var replay = replays.Playback;
        // Taken before the window opens, so a second game on the same folder brings nothing up.
        // A replay stores nothing, so it runs beside the game it was started from ("Watch") without the lock.
        var refused = 0;
        using var folderLock = replay is null ? DataFolderAccess.Take(dataDirectory, Console.Error, out refused) : null;
        if (replay is null && folderLock is null) return refused;
        // From here on a null desktop means headless: it selects the fixed frame time, stops the
        // run at the first content failure and leaves out captures.
        var desktop = options.Headless ? null : new DesktopBackend(DesktopOptionsFrom(options, replay?.Header));
        using var signals = new ShutdownSignals();
        EngineHost host;
        try { host = new EngineHost(HostOptionsFrom(options, dataDirectory, desktop, replay?.Header)); }
        catch (Exception ex) when (ex is DisplayUnavailableException or ContentException)
        {
            Console.Error.WriteLine($"velmora: {ex.Message}");
            return 1;
        }
        // Closed after the host, so events sent while it shuts down are still written.
        AnalyticsFile? analytics = null;
        // Set to 1 by whichever step fails and not reset, so a clean later step cannot hide an
        // earlier failure.
        var status = 0;
        try
        {
            using (host)
            {
                analytics = AnalyticsSetup.Install(host, options);
                var pictures = PictureLevels.Install(host, replays.PicturesDataFolder);
                var chooser = new FileChooser(PortalFileChooser.FromEnvironment());
                pictures.Service = new PictureService(host, pictures, chooser);
                var drop = new PictureDrop(host, pictures);
                // Only a windowed run without autoplay has somebody to press N or Escape; the
                // others stop at the first failure.
                var failures = desktop is null ? new ContentFailures(host, playerChooses: false)
                    : new ContentFailures(host, playerChooses: options.Autoplay is null, desktop.DismissErrors);
                try
                {
                    // Leaves with status 2 without reaching the replay and shutdown steps below;
                    // the host is still disposed and the analytics file closed.
                    if (!GameStart.Begin(host, options)) return LaunchCommand.UsageError;
                    var player = new Autoplayer(host, options.Autoplay, options.Levels, Console.Out) { Shops = options.Shop };
                    replays.Begin(host, ContentFolder()!, desktop, player);
                    RunFrames(host, desktop, options, signals, replay, player, failures, () => { drop.AfterFrame(); chooser.AfterFrame(); });
                    host.Log.Info($"Stopping after {host.Time.FrameCount} frames.");
                    // Failed stays true after the player goes on with N, so such a run also ends
                    // with status 1.
                    if (failures.Failed || desktop is { CaptureFailed: true }) status = 1;
                }
                catch (ContentException ex)
                {
                    host.Log.Error(ex.Message);
                    status = 1;
                }
                catch (Exception ex)
                {
                    // Both handlers fall through, so a run broken off by an exception still
                    // reaches End, Shutdown and Save.
                    host.Log.Exception(ex);
                    status = 1;
                }
                // The end state is taken after the last frame, before shutdown, as a kept round of a level ending mid-run takes it.
                if (!replays.End(host)) status = 1;
                host.Shutdown();
                if (!replays.Save()) status = 1;
            }
        }
        finally { analytics?.Dispose(); }
        return status;
    }

    private static void RunFrames(EngineHost host, DesktopBackend? desktop, LaunchOptions options, ShutdownSignals signals, ReplayPlayback? replay, Autoplayer player, ContentFailures failures, Action afterFrame)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var replayDue = 0.0;
        for (var frame = 1; ; frame++)
        {
            player.BeforeFrame();
            // Decided before the step so that a capture can be requested for the frame about to
            // run. That frame is still played: with Frames at 3, frames 1, 2 and 3 are stepped and
            // the third returns. A signal arriving during a step is seen on the next pass, one
            // frame later.
            var lastFrame = frame == options.Frames || player.Done || replay is { AtLastFrame: true } || failures.StopRequested || signals.Requested || host.Backend.CloseRequested || host.QuitRequested;
            if (lastFrame && options.ScreenshotPath is { } path) desktop?.RequestCapture(path);
            var now = clock.Elapsed.TotalSeconds;
            // A replay does its own timing, and the due time it returns is handed back on the next
            // pass. Headless frames ignore the clock, so 600 of them are 10 seconds of game time
            // on any machine.
            if (replay is not null) replayDue = replay.RunFrame(host, desktop, frame, now, replayDue);
            else host.Step(desktop is null ? HeadlessFrameSeconds : (float)(now - last));
            last = now;
            if (frame == 1 && desktop?.FirstFrameSeconds is { } first) host.Log.Info($"First frame shown {first:0.000} s after start.");
            if (lastFrame)
            {
                // A kept round ends on the frame its result was told after; the watcher tells it once more here.
                if (replay is not null) player.BeforeFrame();
                return;
            }
            // Skipped on the last frame; a stop requested here takes effect on the next pass.
            failures.AfterFrame();
            afterFrame();
        }
    }

    /// <summary>
    /// A replay's recorded size wins over --window, and the remembered placement is used only when
    /// no replay, window size or fullscreen was asked for.
    /// </summary>
    private static DesktopOptions DesktopOptionsFrom(LaunchOptions options, ReplayHeader? replay) => new()
    {
        Width = replay?.ScreenWidth ?? (options.Window ?? WindowSize.Default).Width,
        Height = replay?.ScreenHeight ?? (options.Window ?? WindowSize.Default).Height,
        Fullscreen = options.Fullscreen,
        RestorePlacement = replay is null && options.Window is null && !options.Fullscreen,
        TargetFps = options.Fps,
    };

    private static string? ContentFolder()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(content) ? content : null;
    }

    /// <summary>
    /// Gives one spelling per folder: "saves" and "saves/" both become the same absolute path for
    /// the lock, the library and the host.
    /// </summary>
    private static string DataFolder(LaunchOptions options) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.DataDirectory ?? HostOptions.DefaultDataDirectory()));

    private static HostOptions HostOptionsFrom(LaunchOptions options, string dataDirectory, DesktopBackend? desktop, ReplayHeader? replay)
    {
        // The seed comes from the replay, then the options, then the engine's own default, read
        // from a fresh HostOptions.
        return new HostOptions
        {
            ContentRoot = ContentFolder(),
            DataDirectory = dataDirectory,
            Backend = desktop,
            Seed = replay?.Seed ?? options.Seed ?? new HostOptions().Seed,
            StartSettings = replay?.StartSettings,
            LogToConsole = true,
            LogToFile = true,
            RecordServiceCalls = false,
        };
    }
}
