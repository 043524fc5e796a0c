namespace Orvo.Engine;

/// <summary>Clips everything below it to its rectangle, for drawing and for the pointer (a scroll view's viewport).</summary>
public class RectMask : Behaviour
{
}
