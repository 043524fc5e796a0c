using Orvo.Engine;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Moves every physics step by the physics step time.</summary>
public class FixedRateMoveUpdater : MoveUpdater
{
    protected override void OnPhysicsStep() => UpdateMove(GameTime.FixedDeltaTime);
}
