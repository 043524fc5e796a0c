using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>A shared asset switching the scene object of whatever component it is given on and off.</summary>
public class SceneObjectActivatorArg : EventableAsset
{
    public void Activate(Component component) => SceneObjectActivation.Set(ObjectOf(component), true);

    public void Deactivate(Component component) => SceneObjectActivation.Set(ObjectOf(component), false);

    public void ChangeActivation(Component component, bool isActivated) => SceneObjectActivation.Set(ObjectOf(component), isActivated);

    public void ToggleSelfActivation(Component component) => SceneObjectActivation.ToggleSelf(ObjectOf(component));

    public void ToggleHierarchyActivation(Component component) => SceneObjectActivation.ToggleHierarchy(ObjectOf(component));

    private static SceneObject? ObjectOf(Component? component) => component.IsPresent() ? component!.SceneObject : null;

    /// <summary>Publishes 0: Activate, 1: Deactivate, 2: ChangeActivation(bool), 3: ToggleSelfActivation, 4: ToggleHierarchyActivation, each taking the component.</summary>
    public override void AddActions(ActionList list)
    {
        list.Add<Component>(Activate);
        list.Add<Component>(Deactivate);
        list.Add<Component, bool>(ChangeActivation);
        list.Add<Component>(ToggleSelfActivation);
        list.Add<Component>(ToggleHierarchyActivation);
    }
}
