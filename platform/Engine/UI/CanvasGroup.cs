namespace Orvo.Engine;

/// <summary>Opacity and pointer flags for a whole UI subtree; the alpha multiplies down nested groups.</summary>
public class CanvasGroup : Behaviour, IAlphaTarget
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    /// <summary>Opacity in [0, 1] applied to everything below.</summary>
    [Stored] public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>When false, the widgets below ignore presses (they still block what lies under them).</summary>
    [Stored] public bool Interactable { get => _interactable; set { _interactable = value; UiChanges.Note(); } }

    /// <summary>When false, nothing below takes the pointer; presses pass through to what lies beneath.</summary>
    [Stored] public bool BlocksRaycasts { get => _blocksRaycasts; set { _blocksRaycasts = value; UiChanges.Note(); } }

    /// <summary>When true, groups above this one have no effect on it and its subtree.</summary>
    [Stored] public bool IgnoreParentGroups { get => _ignoreParentGroups; set { _ignoreParentGroups = value; UiChanges.Note(); } }

    /// <summary>True when no enabled group on or above the object turns interaction off.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (RectTransform.GroupOf(t) is not { IsActiveAndEnabled: true } group) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) return true;
        }
        return true;
    }
}
