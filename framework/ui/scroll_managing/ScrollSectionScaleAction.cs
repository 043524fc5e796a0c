/*
 * Overwrites the object's local scale with one of two fixed values, so the detector's repeated
 * unfocus calls have no cumulative effect.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.UI.ScrollManaging;

/// <summary>Scales its object up while its section is focused.</summary>
public class ScrollSectionScaleAction : Behaviour, IScrollSectionFocusHandler
{
    public Vector3 m_FocusScale = new(1.2f, 1.2f, 1.2f);
    public Vector3 m_UnfocusScale = Vector3.One;

    public virtual void OnFocusSection(int sectionIndex) => Transform.LocalScale = m_FocusScale;

    public virtual void OnUnfocusSection() => Transform.LocalScale = m_UnfocusScale;
}
