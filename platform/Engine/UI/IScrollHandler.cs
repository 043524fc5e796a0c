namespace Orvo.Engine;

/// <summary>A UI component told when a wheel turns over it.</summary>
public interface IScrollHandler
{
    /// <summary>Called with the pointer of this event.</summary>
    void OnScroll(PointerEvent pointer);
}
