namespace Orvo.Engine;

/// <summary>A UI component told when a pointer moves while a press that started on it is held.</summary>
public interface IDragHandler
{
    /// <summary>Called with the pointer of this event.</summary>
    void OnDrag(PointerEvent pointer);
}
