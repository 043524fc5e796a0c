using Orvo.Engine;

/// <summary>Makes a UI image pulse for as long as it lives: a rest, a fade down and back up, again and again.</summary>
public class BlinkImage : Behaviour
{
    public Image? m_BlinkingImage;
    public float m_FadeValue;
    public float m_FadeDuration;
    public float m_FadeDelay;

    protected override void OnFirstFrame() => StartRoutine(Pulse());

    private IEnumerator<object?> Pulse()
    {
        while (true)
        {
            yield return new WaitSeconds(m_FadeDelay);
            if (m_BlinkingImage.IsPresent())
            {
                var image = m_BlinkingImage!;
                image.TweenAlpha(m_FadeValue, m_FadeDuration).OnComplete(() =>
                {
                    if (image.IsPresent()) image.TweenAlpha(1f, m_FadeDuration);
                });
            }
            // Both fades play during this wait, so a cycle lasts the delay plus two fades.
            yield return new WaitSeconds(2f * m_FadeDuration);
        }
    }
}
