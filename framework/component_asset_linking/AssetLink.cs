using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking;

/// <summary>A shared asset through which the current scene's registered object is reached.</summary>
public abstract class AssetLink<T> : Asset, IObjectLink<T> where T : EngineObject
{
    private T? m_LinkedComponent;

    /// <summary>The object a scene component linked, or none; test it for absence before use.</summary>
    public virtual T? LinkedObject => m_LinkedComponent;

    /// <summary>Links the object when nothing live is linked; otherwise refuses it with an error.</summary>
    public void Link(T? linkComponent)
    {
        if (IsNull(linkComponent)) return;
        if (IsNull(m_LinkedComponent))
        {
            m_LinkedComponent = linkComponent;
            OnLinkComponent(linkComponent!);
            return;
        }
        Log.Error($"{this}: another component ({m_LinkedComponent}) is already linked to this asset. Check other components that have a field of type " +
                  $"{GetType().FullName}, or choose another asset of that type for {linkComponent}.", this);
    }

    /// <summary>Withdraws the object when it is the live one linked; anything else, a destroyed object too, is ignored.</summary>
    public void Unlink(T? linkComponent)
    {
        if (IsNull(linkComponent) || IsNull(m_LinkedComponent) || !m_LinkedComponent!.Equals(linkComponent)) return;
        m_LinkedComponent = null;
        OnUnlinkComponent(linkComponent);
    }

    /// <summary>True when the reference is empty or names a destroyed engine object.</summary>
    public static bool IsNull(object? obj) => obj.IsAbsentObject();

    /// <summary>Called after an object was linked.</summary>
    protected virtual void OnLinkComponent(T linkComponent) { }

    /// <summary>Called after the linked object was withdrawn.</summary>
    protected virtual void OnUnlinkComponent(T linkComponent) { }
}
