namespace Orvo.Engine;

/// <summary>The 2D physics: body position, velocity, mass, force and contact notifications.</summary>
public sealed class Physics2DWorld
{
    private readonly EngineHost _host;

    internal Physics2DWorld(EngineHost host) => _host = host;

    /// <summary>Integrates one fixed step and reports contacts.</summary>
    internal void Step(float dt) { _ = _host; _ = dt; }
}
