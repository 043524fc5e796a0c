using Orvo.Engine;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Moves every frame by the frame time.</summary>
public class FrameRateMoveUpdater : MoveUpdater
{
    protected override void OnFrame() => UpdateMove(GameTime.DeltaTime);
}
