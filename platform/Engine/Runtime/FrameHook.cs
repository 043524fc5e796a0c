namespace Orvo.Engine;

/// <summary>The hooks called on behaviours every frame or fixed step.</summary>
internal enum FrameHook { Frame, LateFrame, PhysicsStep }
