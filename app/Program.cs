using Orvo.Engine;

// Until the window and the game land, the executable runs the headless host on the demo scene.
var contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
using var host = new EngineHost(new HostOptions { ContentRoot = Directory.Exists(contentRoot) ? contentRoot : null, LogToConsole = true });
Console.WriteLine($"velmora: headless host started, {host.Scenes.SceneCountInBuild} scene(s) in the build");
if (host.Scenes.SceneCountInBuild > 0)
{
    host.Scenes.LoadScene(0);
    host.RunFor(2f);
    foreach (var root in host.Scenes.ActiveScene.RootObjects) Console.WriteLine($"  {root.Name}");
}
Console.WriteLine($"velmora: ran {host.Time.FrameCount} frames, game clock {host.Time.Time:0.00} s");
