/*
 * Sets the element's local scale outright, with no transition, through two published actions that
 * receive its transform.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>Scales the selected element to one size and the deselected one to another.</summary>
public class ScaleSelectAction : BaseSelectAction
{
    /// <summary>
    /// Replaces the scale rather than multiplying it; left unset it is zero, which shrinks the
    /// element to nothing.
    /// </summary>
    public Vector3 m_SelectScale;
    public Vector3 m_DeselectScale;

    public override void AddActions(ActionList list)
    {
        list.Add(new CustomAction<RectTransform>(Select));
        list.Add(new CustomAction<RectTransform>(Deselect));
    }

    public void Select(RectTransform selected) => selected.LocalScale = m_SelectScale;

    public void Deselect(RectTransform deselected) => deselected.LocalScale = m_DeselectScale;
}
