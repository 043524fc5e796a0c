using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Switches an assigned scene object on and off.</summary>
public class SceneObjectActivatorField : SceneObjectActivator
{
    /// <summary>The scene object acted on; may be empty.</summary>
    public SceneObject? m_AttachedSceneObject;

    protected override SceneObject? Target => m_AttachedSceneObject;
}
