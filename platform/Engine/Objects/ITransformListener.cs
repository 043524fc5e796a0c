namespace Orvo.Engine;

/// <summary>Told when a transform or one of its ancestors changed, so it can drop what it derived from the old placement.</summary>
internal interface ITransformListener
{
    void TransformChanged();
}
