using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Switches its own scene object on and off.</summary>
public class SceneObjectActivator : EventableBehaviour
{
    /// <summary>The scene object acted on.</summary>
    protected virtual SceneObject? Target => SceneObject;

    /// <summary>Activates the target.</summary>
    public void Activate() => SceneObjectActivation.Set(Target, true);

    /// <summary>Deactivates the target.</summary>
    public void Deactivate() => SceneObjectActivation.Set(Target, false);

    /// <summary>Activates or deactivates the target.</summary>
    public void ChangeActivation(bool isActivated) => SceneObjectActivation.Set(Target, isActivated);

    /// <summary>Flips the target's own active flag.</summary>
    public void ToggleSelfActivation() => SceneObjectActivation.ToggleSelf(Target);

    /// <summary>Deactivates the target when it is active in the hierarchy, else activates it.</summary>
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
