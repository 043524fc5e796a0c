using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Spawning;

/// <summary>Copies a template once per call, at a given point or at this component's position.</summary>
public class SpawnAction : Behaviour, IMultipleEventHandler
{
    public SceneObject? m_Spawnee;
    private Action<IMultipleEventHandler>? m_OnDestroy;

    /// <summary>Publishes spawn at a point, then spawn here.</summary>
    public virtual void AddActions(ActionList list)
    {
        list.Add(new CustomAction<Vector2>(SpawnObject));
        list.Add(new CustomAction(SpawnObject));
    }

    /// <summary>Remembers a callable to call with this component when it is destroyed.</summary>
    public virtual void AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;

    /// <summary>Forgets the most recently remembered occurrence of the callable.</summary>
    public virtual void RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    /// <summary>Copies the template at (x, y, 0) with the template's rotation.</summary>
    public void SpawnObject(Vector2 position) => Spawn(new Vector3(position.X, position.Y, 0f));

    /// <summary>Copies the template at this component's world position with the template's rotation.</summary>
    public void SpawnObject() => Spawn(Transform.Position);

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);

    private void Spawn(Vector3 position) => EngineObject.Instantiate(m_Spawnee!, position, m_Spawnee!.Transform.Rotation);
}
