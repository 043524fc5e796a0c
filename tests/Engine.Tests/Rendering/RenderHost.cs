/*
 * Gives tests a running engine whose files live under a temp folder of its own. A test creates it
 * in a using statement, builds its scene, steps time through Host or Frame, and on disposal the
 * engine is shut down before the folder is deleted.
 */
using Orvo.Engine;

namespace Orvo.Engine.Tests.Rendering;

/// <summary>A headless host with temporary data and cache folders and captured log entries.</summary>
internal sealed class RenderHost : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "velmora-render-" + Guid.NewGuid().ToString("N"));

    public RenderHost()
    {
        Host = new EngineHost(new HostOptions { DataDirectory = Path.Combine(_root, "data"), CacheDirectory = Path.Combine(_root, "cache") });
        Host.Log.AddSink(LogSink);
    }

    public EngineHost Host { get; }
    public CaptureLogSink LogSink { get; } = new();
    public string TempFolder => _root;

    /// <summary>
    /// Moves the engine on by a sixtieth of a second before returning the list, so anything that
    /// depends on time has advanced.
    /// </summary>
    public DrawList Frame()
    {
        Host.Step(1f / 60f);
        return ((HeadlessBackend)Host.Backend).LastDrawList!;
    }

    public void Dispose()
    {
        Host.Dispose();
        // A folder that was never created also raises an IOException, so tests that write nothing
        // still end quietly.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }
}
