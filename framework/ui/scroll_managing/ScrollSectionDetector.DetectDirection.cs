namespace Orvo.Framework.UI.ScrollManaging;

public partial class ScrollSectionDetector
{
    /// <summary>The axis along which handlers are told about focus.</summary>
    public enum DetectDirection
    {
        Horizontal = 0,
        Vertical = 1,
    }
}
