namespace Orvo.Engine;

/// <summary>A UI component told when a press that started on it ends over it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
