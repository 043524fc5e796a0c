using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Switches its own scene object on and off.</summary>
public class SceneObjectActivator : EventableBehaviour
{
    /// <summary>The scene object acted on.</summary>
    protected virtual SceneObject? Target => SceneObject;

    public void Activate() => SceneObjectActivation.Set(Target, true);

    public void Deactivate() => SceneObjectActivation.Set(Target, false);

    public void ChangeActivation(bool isActivated) => SceneObjectActivation.Set(Target, isActivated);

    public void ToggleSelfActivation() => SceneObjectActivation.ToggleSelf(Target);

    public void ToggleHierarchyActivation() => SceneObjectActivation.ToggleHierarchy(Target);

    /// <summary>Publishes 0: Activate, 1: Deactivate, 2: ChangeActivation(bool), 3: ToggleSelfActivation, 4: ToggleHierarchyActivation.</summary>
    public override void AddActions(ActionList list)
    {
        list.Add(Activate);
        list.Add(Deactivate);
        list.Add<bool>(ChangeActivation);
        list.Add(ToggleSelfActivation);
        list.Add(ToggleHierarchyActivation);
    }
}
