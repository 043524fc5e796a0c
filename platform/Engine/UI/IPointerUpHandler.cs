namespace Orvo.Engine;

/// <summary>A UI component told when a press that started on it ends, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called with the pointer of this event.</summary>
    void OnPointerUp(PointerEvent pointer);
}
