namespace Orvo.Engine;

/// <summary>A UI component told when a pointer moves while a press that started on it is held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
