namespace Orvo.Engine;

/// <summary>What an animation component animates.</summary>
public enum TweenAnimationKind
{
    Move,
    LocalMove,
    Rotate,
    LocalRotate,
    Scale,
    Fade,
    Color,
}
