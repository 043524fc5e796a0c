using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// Copies of one template lent out for a lifetime and then kept, inactive, in the persistent scene for the next
/// loan, so an effect spawned again and again is copied only as often as copies are alive at once. A copy lent again
/// gets the template's placement and active state back and is enabled like a new one; beyond that its components
/// keep what their last loan left in them, so lend only copies whose enable hooks restart them (effects, sounds).
/// </summary>
internal sealed class TemplateCopies
{
    private readonly Template _template;
    private readonly Stack<SceneObject> _resting = new();
    private readonly Action<EngineObject> _rest;

    public TemplateCopies(Template template)
    {
        _template = template;
        _rest = Rest;
    }

    public SceneObject Lend(Vector3 position, Quaternion rotation, float lifetime)
    {
        var host = EngineHost.Current;
        var copy = NextResting();
        if (copy is null) copy = _template.Instantiate(position, rotation);
        else
        {
            host.Scenes.MoveRoot(copy, host.Scenes.ActiveScene);
            ResetPlacement(_template.Root.Transform, copy.Transform);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            copy.SetActive(_template.Root.ActiveSelf);
        }
        host.LifecycleRunner.After(copy, lifetime, _rest);
        return copy;
    }

    /// <summary>Destroys the resting copies (the template is let go).</summary>
    public void Clear()
    {
        while (_resting.TryPop(out var copy)) EngineObject.Destroy(copy);
    }

    private SceneObject? NextResting()
    {
        while (_resting.TryPop(out var copy))
            if (!copy.IsDestroyed) return copy;
        return null;
    }

    // A copy someone has put under a parent is no longer this pool's to keep.
    private void Rest(EngineObject target)
    {
        var copy = (SceneObject)target;
        if (copy.Transform.Parent is not null || !_template.IsEnabled) { EngineObject.Destroy(copy); return; }
        copy.SetActive(false);
        EngineHost.Current.Scenes.MoveRoot(copy, EngineHost.Current.Scenes.PersistentScene);
        _resting.Push(copy);
    }

    private static void ResetPlacement(Transform from, Transform to)
    {
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        if (from.ChildCount != to.ChildCount) return;
        for (var i = 0; i < from.ChildCount; i++)
        {
            ResetPlacement(from.GetChild(i), to.GetChild(i));
            to.GetChild(i).SceneObject.SetActive(from.GetChild(i).SceneObject.ActiveSelf);
        }
    }
}
