namespace Orvo.Engine;

/// <summary>A UI component told when a wheel turns over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
