using System.Diagnostics;
using Orvo.Engine;
using Orvo.Engine.Desktop;
using Velmora.Bench;
using Velmora.Bench.Window;

// Frame time of the first level through the engine and the desktop backend, against the same shapes and texts drawn
// bare in the same window. Rounds alternate and the best round of each counts, so load from other processes does not
// tilt the ratio. Also: managed bytes allocated per engine frame, and process start to the first shown frame.
const int Width = 1280, Height = 720, Warmup = 30, Frames = 200, Rounds = 8;
const string Level = "House";
var shot = args.Length == 2 && args[0] == "--screenshot" ? args[1] : null;
var dialogShot = args.Length == 2 && args[0] == "--share-dialog" ? args[1] : null;
var budgets = args.Contains("--budgets");
var engineAlone = args.Contains(WindowBudgetRun.EngineOnly);
var content = Path.Combine(AppContext.BaseDirectory, "content");
var font = Path.Combine(content, "fonts", "DejaVuSans-Bold.ttf");
var data = Directory.CreateTempSubdirectory("velmora-bench-").FullName;
// The game's components are found by name in the loaded assemblies.
_ = typeof(ORVO.Velmora.Controllers.LevelController).Assembly;

var backend = new DesktopBackend(new DesktopOptions { Width = Width, Height = Height, VSync = false });
double engineMs = double.MaxValue, bareMs = double.MaxValue, bytesPerFrame = 0;
using (var host = new EngineHost(new HostOptions { ContentRoot = content, DataDirectory = data, Backend = backend }))
{
    if (engineAlone) return WindowBudgetRun.RunEngineAlone(host, Level);
    if (budgets)
    {
        using var sampler = args.Contains("--alloc-types") ? new AllocationSampler() : null;
        return WindowBudgetRun.Run(host, Level, font, Height, sampler);
    }
    host.Scenes.LoadScene(Level);
    host.Step(1f / 60f);
    var firstFrame = backend.FirstFrameSeconds;
    host.RunFor(2f);
    if (dialogShot is not null) { ShowShareDialog(host, backend, dialogShot); return 0; }
    using var bare = new BareLoop(FrameRecord.Of(host, Height), font);
    for (var round = 0; round < Rounds; round++)
    {
        var clock = new Stopwatch();
        var bytes = 0L;
        for (var frame = 0; frame < Warmup + Frames; frame++)
        {
            if (frame == Warmup) { clock.Start(); bytes = GC.GetAllocatedBytesForCurrentThread(); }
            if (round == 0 && shot is not null && frame == Warmup + Frames - 1) backend.RequestCapture(shot);
            host.Step(1f / 60f);
        }
        engineMs = Math.Min(engineMs, clock.Elapsed.TotalMilliseconds / Frames);
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames;
        bareMs = Math.Min(bareMs, bare.FrameMilliseconds(Warmup, Frames));
    }
    Console.WriteLine($"level {Level}: engine frame {engineMs:0.00} ms, bare raylib frame {bareMs:0.00} ms, ratio {engineMs / bareMs:0.00} " +
        $"({Width}x{Height}, best of {Rounds} rounds of {Frames} frames); {bytesPerFrame:0} managed bytes per engine frame; " +
        $"first frame {firstFrame:0.000} s after process start");
}
// The same level without a window: what the game itself costs per frame, inside the engine figure above.
using (var host = new EngineHost(new HostOptions { ContentRoot = content, DataDirectory = data }))
{
    host.Scenes.LoadScene(Level);
    host.RunFor(2f);
    var clock = Stopwatch.StartNew();
    var bytes = GC.GetAllocatedBytesForCurrentThread();
    for (var frame = 0; frame < Frames; frame++) host.Step(1f / 60f);
    Console.WriteLine($"level {Level} headless: {clock.Elapsed.TotalMilliseconds / Frames:0.000} ms and " +
        $"{(GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames:0} managed bytes per frame");
}
Directory.Delete(data, recursive: true);
return 0;

// Opens the share dialog on a capture of the level, the way the game's share button does, and pictures the window.
static void ShowShareDialog(EngineHost host, DesktopBackend backend, string path)
{
    var image = Path.Combine(host.Services.EnsureCacheDirectory(), "shared img.png");
    File.WriteAllBytes(image, host.Services.ScreenCapture.Capture().EncodeToPng());
    var request = new ShareRequest { Subject = "Check out This Awesome Game!", Text = "Check out This Awesome Game!\n \"Velmora is\" is ready on GooglePlay.", Url = "https://example.com/velmora" };
    host.Services.ShareSheet.Share(request.AddFile(image), result => Console.WriteLine($"Share result: {result.Status}, selected app: {result.ChosenTarget}"));
    host.Step(1f / 60f);
    backend.RequestWindowCapture(path);
    host.Step(1f / 60f);
}
