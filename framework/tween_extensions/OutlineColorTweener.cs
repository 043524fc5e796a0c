using Orvo.Engine;

namespace Orvo.Framework.TweenExtensions;

/// <summary>Changes the colour of a UI outline effect between two colours.</summary>
public class OutlineColorTweener : PropertyTweener
{
    public Outline? m_Outline;
    /// <summary>Starts from the outline's colour when the tween is built.</summary>
    public bool m_StartFromCurrentColor = true;
    public Color m_StartColor = Color.White;
    public Color m_EndColor = new(1f, 1f, 1f, 0f);

    [NotStored] public Tween? m_Tweening;

    protected override Tween? BuiltTween { get => m_Tweening; set => m_Tweening = value; }

    protected override void CaptureStartValue()
    {
        if (m_StartFromCurrentColor) m_StartColor = m_Outline!.EffectColor;
    }

    protected override void ApplyStep(float step) => ColorChangeStep(step);

    /// <summary>Sets the effect colour for step <paramref name="step"/>, component-wise between the start and end colours.</summary>
    public void ColorChangeStep(float step) => m_Outline!.EffectColor = Color.Lerp(m_StartColor, m_EndColor, step);
}
