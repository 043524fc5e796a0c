namespace Orvo.Engine;

/// <summary>A UI component told when a press lands on it (or on an element below it without a press handler of its own).</summary>
public interface IPointerDownHandler
{
    /// <summary>Called with the pointer of this event.</summary>
    void OnPointerDown(PointerEvent pointer);
}
