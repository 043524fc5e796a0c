namespace Orvo.Engine;

/// <summary>How an aspect-ratio fitter sizes its rectangle.</summary>
public enum AspectMode
{
    /// <summary>The fitter does nothing.</summary>
    None = 0,
    /// <summary>The height follows the width.</summary>
    WidthControlsHeight = 1,
    /// <summary>The width follows the height.</summary>
    HeightControlsWidth = 2,
    /// <summary>As large as fits inside the parent, centred on it.</summary>
    FitInParent = 3,
    /// <summary>As small as covers the parent, centred on it.</summary>
    EnvelopeParent = 4,
}
