using Orvo.Engine;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Moves late in every frame by the frame time.</summary>
public class LateMoveUpdater : MoveUpdater
{
    protected override void OnLateFrame() => UpdateMove(GameTime.DeltaTime);
}
