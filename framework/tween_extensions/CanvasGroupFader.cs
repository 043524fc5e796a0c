using Orvo.Engine;

namespace Orvo.Framework.TweenExtensions;

/// <summary>Fades a canvas group's alpha between two values.</summary>
public class CanvasGroupFader : PropertyTweener
{
    public CanvasGroup? m_CanvasGroup;
    /// <summary>Starts from the group's alpha when the tween is built.</summary>
    public bool m_StartFromCurrentAlpha = true;
    public float m_StartAlpha = 1f;
    public float m_EndAlpha;

    [NotStored] public Tween? m_Fading;

    protected override Tween? BuiltTween { get => m_Fading; set => m_Fading = value; }

    protected override void CaptureStartValue()
    {
        if (m_StartFromCurrentAlpha) m_StartAlpha = m_CanvasGroup!.Alpha;
    }

    protected override void ApplyStep(float step) => FadeStep(step);

    /// <summary>Sets the alpha for step <paramref name="step"/> between the start and end alpha.</summary>
    public void FadeStep(float step) => m_CanvasGroup!.Alpha = MathUtil.Lerp(m_StartAlpha, m_EndAlpha, step);
}
