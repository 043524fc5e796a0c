namespace Orvo.Engine;

/// <summary>Runs the tweens, sequences and delayed calls.</summary>
public sealed class TweenService
{
    private readonly EngineHost _host;

    internal TweenService(EngineHost host) => _host = host;

    /// <summary>Advances scaled tweens by game time and unscaled ones by real time.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta) { _ = _host; _ = scaledDelta; _ = unscaledDelta; }
}
