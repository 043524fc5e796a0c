namespace Orvo.Engine;

/// <summary>The 3D physics of the loaded scenes: bodies, colliders, triggers, ray casts.</summary>
public sealed class PhysicsWorld
{
    private readonly EngineHost _host;

    internal PhysicsWorld(EngineHost host) => _host = host;

    /// <summary>Integrates one fixed step and reports contacts and triggers.</summary>
    internal void Step(float dt) { _ = _host; _ = dt; }
}
