/*
 * Turns one gain into a ring of fliers; the three public entries differ only in where the ring is
 * centred, and all end in CollectFrom. That method finds the resource's row, works out the flier
 * count, sets up a pooled handler and starts the fliers with the handler's arrival delegate.
 * Arrivals come on later frames, after the call has returned. It relies on OnEnable having made
 * the handler pool and on a scene change having made the container.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.UI.ResourceCollecting;

// Spawning the fliers of one collect.
public partial class ResourceCollector
{
    private const string BadUnitMessage = "The collect unit of {0} in {1} is {2}; it must be positive, so nothing is collected.";

    /// <summary>Collects with fliers placed around a world position.</summary>
    public void CollectFromWorld(IntResource resource, int initialValue, int amount, Vector3 spawnWorldPosition,
        Action<IntResource, int, int>? onReachFirstFlier = null, Action<IntResource, int, int>? onReachAnyFlier = null, Action<IntResource, int, int>? onReachLastFlier = null) =>
        CollectFrom(resource, initialValue, amount, spawnWorldPosition, isViewport: false, onReachFirstFlier, onReachAnyFlier, onReachLastFlier);

    /// <summary>Collects with fliers placed around a point in viewport units (0..1) of the container.</summary>
    public void CollectFromViewport(IntResource resource, int initialValue, int amount, Vector3 viewportPosition,
        Action<IntResource, int, int>? onReachFirstFlier = null, Action<IntResource, int, int>? onReachAnyFlier = null, Action<IntResource, int, int>? onReachLastFlier = null) =>
        CollectFrom(resource, initialValue, amount, viewportPosition, isViewport: true, onReachFirstFlier, onReachAnyFlier, onReachLastFlier);

    /// <summary>Collects with fliers placed around the default spawn point.</summary>
    public void Collect(IntResource resource, int initialValue, int amount,
        Action<IntResource, int, int>? onReachFirstFlier = null, Action<IntResource, int, int>? onReachAnyFlier = null, Action<IntResource, int, int>? onReachLastFlier = null) =>
        CollectFromViewport(resource, initialValue, amount, new Vector3(m_DefaultSpawnX, m_DefaultSpawnY, 0f), onReachFirstFlier, onReachAnyFlier, onReachLastFlier);

    private void CollectFrom(IntResource resource, int initialValue, int amount, Vector3 position, bool isViewport,
        Action<IntResource, int, int>? onReachFirstFlier, Action<IntResource, int, int>? onReachAnyFlier, Action<IntResource, int, int>? onReachLastFlier)
    {
        // Without a container or a row for the resource the collect ends silently: no event is
        // raised and no callback is called.
        if (m_FlyingResourcesParent.IsAbsent() || !TryGetInfo(resource, out var info, out var row)) return;
        if (info.m_CollectUnit <= 0)
        {
            Log.Error(string.Format(BadUnitMessage, resource, this, info.m_CollectUnit), this);
            return;
        }
        // Rounded up so that a remainder gets its own flier: 25 at 10 a flier gives 3, which the
        // handler reports as 10, 10 and 5. Integer division would give 2.
        var flierCount = (int)Math.Ceiling((double)amount / info.m_CollectUnit);
        // A zero or negative amount leaves before a handler is taken, since a handler returns to
        // its pool only on its last arrival.
        if (flierCount <= 0) return;
        var handler = m_CollectEventHandlers!.GetObject();
        // Must come before the subscriptions below, because Reset clears the callbacks.
        handler.Reset(info, flierCount, initialValue, amount, m_CollectEventHandlers);
        // The collector's own stages are made once; a collect without callbacks of its own then allocates no delegate.
        handler.OnReachFirstFlier += onReachFirstFlier;
        // Added after the caller's callback, so the caller hears of each stage before the
        // collector's listeners do.
        handler.OnReachFirstFlier += m_RaiseFirst ??= OnReachFirstFlier.Invoke;
        handler.OnReachAnyFlier += onReachAnyFlier;
        handler.OnReachAnyFlier += m_RaiseAny ??= OnReachAnyFlier.Invoke;
        handler.OnReachLastFlier += onReachLastFlier;
        handler.OnReachLastFlier += m_RaiseLast ??= OnReachLastFlier.Invoke;
        var container = m_FlyingResourcesParent!;
        var camera = isViewport ? null : EngineHost.Current.Rendering.MainCamera;
        // Both modes continue in viewport units, so the distance bounds mean the same for either;
        // the ring adds 0 to Z, which keeps the converted depth for the way back.
        var around = isViewport ? position : camera!.WorldToViewportPoint(position);
        var random = EngineHost.Current.Random;
        for (var k = 1; k <= flierCount; k++)
        {
            // Spaces the fliers evenly: 4 of them stand at 90, 180, 270 and 360 degrees, each at
            // its own random distance.
            var angle = k * 2f * MathF.PI / flierCount;
            var distance = random.Range(m_MinDistanceRangeToCenter, m_MaxDistanceRangeToCenter);
            var viewport = around + new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f);
            var start = isViewport ? ContainerPoint(container, viewport) : camera!.ViewportToWorldPoint(viewport);
            var flier = TakeFlier(row, info.m_Flier!, container);
            flier.Transform.Position = start;
            // Set before StartMovement, which draws the random delay from it.
            flier.m_MaxStartDelay = m_MaxFlyDelay;
            flier.StartMovement(info.m_Meter!.LinkedObject!, handler.ReachCoin);
        }
        OnStartCollecting.Invoke(resource);
    }

    /// <summary>The world point of the container at a viewport point of its rectangle.</summary>
    private static Vector3 ContainerPoint(RectTransform container, Vector3 viewport)
    {
        // Measured from the pivot: with pivot 0.5, width 1000 and scale 1, viewport X 0.57 lies 70
        // units along the container's X axis. The viewport's Z is ignored.
        var size = container.Rect.Size;
        var scale = container.LossyScale;
        var pivot = container.Pivot;
        var local = new Vector3((viewport.X - pivot.X) * size.X * scale.X, (viewport.Y - pivot.Y) * size.Y * scale.Y, 0f);
        return container.Position + Vector3.Transform(local, container.Rotation);
    }
}
