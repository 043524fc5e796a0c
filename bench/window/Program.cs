using System.Diagnostics;
using Orvo.Engine;
using Orvo.Engine.Desktop;
using Velmora.Bench.Window;

// Frame time of a level-sized scene through the engine and the desktop backend, against the same drawing done bare
// in the same window. Rounds alternate and the best round of each counts, so load from other processes does not tilt the ratio.
const int Width = 1280, Height = 720, Warmup = 30, Frames = 200, Rounds = 8;
var shot = args.Length == 2 && args[0] == "--screenshot" ? args[1] : null;
var dialogShot = args.Length == 2 && args[0] == "--share-dialog" ? args[1] : null;
var font = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Bold.ttf");
var data = Directory.CreateTempSubdirectory("velmora-bench-").FullName;

var backend = new DesktopBackend(new DesktopOptions { Width = Width, Height = Height, VSync = false, DefaultFontPath = font });
double engineMs = double.MaxValue, bareMs = double.MaxValue;
using (var host = new EngineHost(new HostOptions { DataDirectory = data, Backend = backend }))
{
    BenchScene.Build(Font.Load(font));
    if (dialogShot is not null) { ShowShareDialog(host, backend, dialogShot); return; }
    for (var round = 0; round < Rounds; round++)
    {
        var clock = new Stopwatch();
        for (var frame = 0; frame < Warmup + Frames; frame++)
        {
            if (frame == Warmup) clock.Start();
            if (round == 0 && shot is not null && frame == Warmup + Frames - 1) backend.RequestCapture(shot);
            host.Step(1f / 60f);
        }
        engineMs = Math.Min(engineMs, clock.Elapsed.TotalMilliseconds / Frames);
        bareMs = Math.Min(bareMs, BareLoop.FrameMilliseconds(Width, Height, Warmup, Frames, font));
    }
}
Console.WriteLine($"engine frame {engineMs:0.00} ms, bare raylib frame {bareMs:0.00} ms, ratio {engineMs / bareMs:0.00} ({Width}x{Height}, best of {Rounds} rounds of {Frames} frames)");
Directory.Delete(data, recursive: true);

// Opens the share dialog on a capture of the scene, the way the game's share button does, and pictures the window.
static void ShowShareDialog(EngineHost host, DesktopBackend backend, string path)
{
    host.RunFor(0.2f);
    var image = Path.Combine(host.Services.EnsureCacheDirectory(), "shared img.png");
    File.WriteAllBytes(image, host.Services.ScreenCapture.Capture().EncodeToPng());
    var request = new ShareRequest { Subject = "Check out This Awesome Game!", Text = "Check out This Awesome Game!\n \"Velmora is\" is ready on GooglePlay.", Url = "https://example.com/velmora" };
    host.Services.ShareSheet.Share(request.AddFile(image), result => Console.WriteLine($"Share result: {result.Status}, selected app: {result.ChosenTarget}"));
    host.Step(1f / 60f);
    backend.RequestWindowCapture(path);
    host.Step(1f / 60f);
}
