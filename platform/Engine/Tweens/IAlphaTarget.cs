namespace Orvo.Engine;

/// <summary>Something whose opacity a fade tween can drive: canvas groups, images, labels, materials.</summary>
public interface IAlphaTarget
{
    /// <summary>Opacity in [0, 1].</summary>
    float Alpha { get; set; }
}
