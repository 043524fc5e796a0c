namespace Orvo.Framework.UI.ScrollManaging;

/// <summary>Told whether the scroll section it stands for is the one under the scroll position.</summary>
public interface IScrollSectionFocusHandler
{
    void OnFocusSection(int sectionIndex);

    void OnUnfocusSection();
}
