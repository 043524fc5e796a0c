using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// Copies of one template lent out (for a lifetime or until given back) and then kept, inactive, in the persistent
/// scene for the next loan, so an effect spawned again and again is copied only as often as copies are alive at once.
/// A copy lent again gets the template's placement and active state back, is enabled like a new one and its
/// animation components start over; beyond that its components keep what their last loan left in them, so lend only
/// copies whose enable hooks restart them (effects, sounds, markers). A copy lent until given back that is still out
/// when its scene unloads is taken back then, out of any parent, rather than destroyed with the scene.
/// </summary>
internal sealed class TemplateCopies
{
    private readonly Template _template;
    private readonly Stack<SceneObject> _resting = new();
    private readonly HashSet<SceneObject> _untilGivenBack = new(ReferenceEqualityComparer.Instance);
    private readonly List<AnimationSettings> _animations = new();
    private readonly Action<EngineObject> _rest;
    private readonly Action<Scene> _takeBackFrom;
    private readonly List<SceneObject> _leaving = new();

    public TemplateCopies(Template template)
    {
        _template = template;
        _rest = Rest;
        _takeBackFrom = TakeBackFrom;
        EngineHost.Current.Scenes.SceneUnloading += _takeBackFrom;
    }

    /// <summary>Lends a copy; with no lifetime it stays out until <see cref="GiveBack"/>.</summary>
    public SceneObject Lend(Vector3 position, Quaternion rotation, float? lifetime)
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
            ForEachAnimation(copy, static a => a.StartOver());
        }
        if (lifetime is { } seconds) host.LifecycleRunner.After(copy, seconds, _rest);
        else
        {
            // Copies that went with their scene while lent are forgotten here.
            _untilGivenBack.RemoveWhere(static c => c.IsDestroyed);
            _untilGivenBack.Add(copy);
        }
        return copy;
    }

    /// <summary>Takes back a copy lent with no lifetime, now; any other object is destroyed instead.</summary>
    public void GiveBack(SceneObject copy)
    {
        if (_untilGivenBack.Remove(copy)) { if (!copy.IsDestroyed) Rest(copy); }
        // One taken back as its scene unloaded is resting already.
        else if (!_resting.Contains(copy)) EngineObject.Destroy(copy);
    }

    /// <summary>
    /// Makes copies until <paramref name="count"/> rest, so the first loans in play copy nothing. Each is built hidden
    /// (no hook runs until it is lent) with its particle storage taken.
    /// </summary>
    public void Prepare(int count)
    {
        var host = EngineHost.Current;
        while (_resting.Count < count)
        {
            SceneObject copy;
            // Hooks of a copy made in a build wait for its end, and by then the copy is hidden: none run.
            host.LifecycleRunner.BeginBuild();
            try
            {
                copy = _template.Instantiate();
                copy.SetActive(false);
            }
            finally { host.LifecycleRunner.EndBuild(); }
            host.Rendering.PrepareCopy(copy);
            Rest(copy);
        }
    }

    /// <summary>Destroys the resting copies (the template is let go).</summary>
    public void Clear()
    {
        EngineHost.Current.Scenes.SceneUnloading -= _takeBackFrom;
        while (_resting.TryPop(out var copy)) EngineObject.Destroy(copy);
        _untilGivenBack.Clear();
    }

    // Copies still lent until given back when their scene unloads come back here, out of whatever holds them, instead
    // of going with the scene: a level's end picture or hints leave their copies for the next level.
    private void TakeBackFrom(Scene scene)
    {
        foreach (var copy in _untilGivenBack)
            if (!copy.IsDestroyed && copy.Scene == scene) _leaving.Add(copy);
        foreach (var copy in _leaving)
        {
            _untilGivenBack.Remove(copy);
            copy.Transform.SetParent(null, keepWorld: false);
            Rest(copy);
        }
        _leaving.Clear();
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
        ForEachAnimation(copy, static a => a.Pause());
        EngineHost.Current.Scenes.MoveRoot(copy, EngineHost.Current.Scenes.PersistentScene);
        _resting.Push(copy);
    }

    private void ForEachAnimation(SceneObject copy, Action<AnimationSettings> act)
    {
        copy.CollectInChildren(_animations, includeInactive: true);
        foreach (var animation in _animations) act(animation);
        _animations.Clear();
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
