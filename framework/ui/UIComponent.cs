using Orvo.Engine;

namespace Orvo.Framework.UI;

/// <summary>A base for UI elements: activation and the element's rectangle.</summary>
public class UIComponent : Behaviour
{
    /// <summary>True when the scene object is active in the hierarchy.</summary>
    public virtual bool IsActivated => SceneObject.ActiveInHierarchy;

    /// <summary>Refreshes what the element shows; nothing here.</summary>
    public virtual void UpdateUI() { }

    /// <summary>The UI transform's local rectangle; on a plain transform, a zero-size rectangle at the world position.</summary>
    public virtual Rect GetRect()
    {
        if (Transform is RectTransform rectTransform) return rectTransform.Rect;
        var position = Transform.Position;
        return new Rect(position.X, position.Y, 0f, 0f);
    }

    /// <summary>Activates the scene object.</summary>
    public virtual void Activate() => SceneObject.SetActive(true);

    /// <summary>Deactivates the scene object.</summary>
    public virtual void Deactivate() => SceneObject.SetActive(false);
}
