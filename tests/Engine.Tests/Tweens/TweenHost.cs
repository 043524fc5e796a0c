using Orvo.Engine;

namespace Orvo.Engine.Tests.Tweens;

/// <summary>A headless host on a temporary data folder, stepped in exact frames.</summary>
public sealed class TweenHost : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "velmora-tweens-" + Guid.NewGuid().ToString("N"));

    public TweenHost() => Host = new EngineHost(new HostOptions { DataDirectory = _dataDir });

    public EngineHost Host { get; }
    public TweenService Tweens => Host.Tweens;

    /// <summary>Runs frames of 0.1 s, so times in tests are exact tenths.</summary>
    public void Run(float seconds) => Host.RunFor(seconds, MathF.Min(0.1f, seconds));

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }
}
