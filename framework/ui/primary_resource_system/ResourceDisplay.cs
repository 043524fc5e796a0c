using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.UI.PrimaryResourceSystem;

/// <summary>Keeps a display in step with a value resource while enabled: one update on enable, then one per set.</summary>
public abstract class ResourceDisplay<T> : Behaviour
{
    // Attached as the event's own action, made once: enabling again makes no wrapper.
    private CustomAction<T>? _update;

    /// <summary>The resource shown.</summary>
    protected abstract ValueResource<T>? DisplayedResource { get; }

    /// <summary>Writes the value into the display.</summary>
    protected abstract void UpdateUI(T value);

    protected override void OnEnable()
    {
        var resource = DisplayedResource;
        if (resource.IsAbsent()) throw new InvalidOperationException($"{this} has no resource to show.");
        _update ??= new CustomAction<T>(UpdateUI);
        resource!.OnChangeValue.AddListener(_update);
        UpdateUI(resource.GetValue());
    }

    protected override void OnDisable()
    {
        var resource = DisplayedResource;
        if (resource.IsPresent() && _update is not null) resource!.OnChangeValue.RemoveListener(_update);
    }
}
