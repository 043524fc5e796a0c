namespace Orvo.Engine;

/// <summary>A UI component told when a press that started on it ends over it.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called with the pointer of this event.</summary>
    void OnPointerClick(PointerEvent pointer);
}
