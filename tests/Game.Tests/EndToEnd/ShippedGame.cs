using System.Runtime.CompilerServices;
using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using ORVO.Velmora.Assets;
using Velmora.App;
using Velmora.Tools.LevelBuilder;

namespace Orvo.Game.Tests.EndToEnd;

/// <summary>The shipped content folder played headless: hosts on a data folder of their own that outlives each host.</summary>
internal sealed class ShippedGame : IDisposable
{
    /// <summary>Large frames keep whole levels fast; physics still runs its fixed steps inside them.</summary>
    public const float Frame = 1f / 30f;

    /// <summary>Four minutes of game time at the executable's headless frame step: far above what one level needs, even when the timer lets every piece go.</summary>
    public const int HeadlessLevelFrames = 60 * 240;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "velmora-e2e-" + Guid.NewGuid().ToString("N"));

    public static string ContentRoot { get; } = FindContent();

    public string DataFolder => Path.Combine(_root, "data");

    public CaptureLogSink Log { get; } = new();

    /// <summary>A host on the shipped content and this game's data folder, at the start scene.</summary>
    public EngineHost Start()
    {
        var host = Create(new HostOptions().Seed);
        host.Scenes.LoadSceneNow(0);
        return host;
    }

    /// <summary>A host with the given seed that starts as the executable does with <c>--level</c>: the start scene enters that level.</summary>
    public EngineHost StartAt(int level, int seed)
    {
        var host = Create(seed);
        GameStart.Begin(host, new LaunchOptions { Level = level });
        return host;
    }

    /// <summary>Writes stored settings as an earlier run would have left them, through a host that loads nothing.</summary>
    public void Store(params (string Key, int Value)[] entries)
    {
        using var host = Create(new HostOptions().Seed);
        foreach (var (key, value) in entries) host.Settings.SetInt(key, value);
        host.Settings.Save();
    }

    /// <summary>Stores every chapter as unlocked, as after a run that earned all the stars they need.</summary>
    public void UnlockAllChapters()
    {
        using var host = Create(new HostOptions().Seed);
        foreach (var flag in host.Assets.LoadAll<StarUnlock>(ChapterUnlocks.Folder))
        {
            flag.SetTrue();
            flag.Save();
        }
        host.Settings.Save();
    }

    /// <summary>The level scene names in play order, read by a host that is gone again.</summary>
    public IReadOnlyList<string> ReadLevelNames()
    {
        using var host = Create(new HostOptions().Seed);
        return LevelNames(host);
    }

    private EngineHost Create(int seed) => new(new HostOptions
    {
        ContentRoot = ContentRoot,
        DataDirectory = DataFolder,
        CacheDirectory = Path.Combine(_root, "cache"),
        LogSinks = [Log],
        Seed = seed,
    });

    /// <summary>The level scene names in play order, as the level list has them.</summary>
    public static IReadOnlyList<string> LevelNames(EngineHost host) => host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!.LevelNames;

    /// <summary>Runs frames, scripting the autoplay's input before each, until it is done or the frame budget is spent.</summary>
    public static void Play(EngineHost host, Autoplayer player, int maxFrames, Func<bool>? until = null, float frameSeconds = Frame)
    {
        for (var frame = 0; frame < maxFrames && !player.Done && until?.Invoke() != true; frame++)
        {
            player.BeforeFrame();
            host.Step(frameSeconds);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    // The checkout this test was built from (the content the tests are about), else the copy next to the test assembly.
    private static string FindContent()
    {
        var checkout = RepositoryRoot.Find(Path.GetDirectoryName(SourceFile())!);
        return checkout is not null ? Path.Combine(checkout, "content") : Path.Combine(AppContext.BaseDirectory, "content");
    }

    private static string SourceFile([CallerFilePath] string path = "") => path;
}
