using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>The activation operations shared by the activators; each does nothing when the target is missing or gone.</summary>
internal static class SceneObjectActivation
{
    public static void Set(SceneObject? target, bool isActivated)
    {
        if (target.IsPresent()) target!.SetActive(isActivated);
    }

    public static void ToggleSelf(SceneObject? target)
    {
        if (target.IsPresent()) target!.SetActive(!target.ActiveSelf);
    }

    /// <summary>Sets the own flag to the negation of the effective activity, so a target hidden by a parent gets its flag set on.</summary>
    public static void ToggleHierarchy(SceneObject? target)
    {
        if (target.IsPresent()) target!.SetActive(!target.ActiveInHierarchy);
    }
}
