namespace Orvo.Engine;

/// <summary>Finds the body a collider moves with, the same for 2D and 3D colliders.</summary>
internal static class AttachedBody
{
    /// <summary>The nearest body on the object or above it; none when that nearest body is not active and enabled.</summary>
    public static T? Find<T>(Transform from) where T : Behaviour
    {
        for (Transform? t = from; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } body) return body.IsActiveAndEnabled ? body : null;
        return null;
    }
}
