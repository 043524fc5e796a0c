using Orvo.Engine;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.Feedback;

public class BlinkImageTests
{
    [Fact]
    public void A_pulse_cycle_is_the_delay_plus_two_fades()
    {
        using var level = new LevelFixture();
        var holder = new SceneObject("Hint");
        var image = holder.AddComponent<Image>();
        var blink = holder.AddComponent<BlinkImage>();
        (blink.m_BlinkingImage, blink.m_FadeValue, blink.m_FadeDuration, blink.m_FadeDelay) = (image, 0.2f, 0.25f, 0.5f);

        var alphas = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            level.Steps(1);
            alphas.Add(image.Alpha);
        }
        // A cycle is 60 frames of 1/60 s; each wait ends on a frame boundary, so a cycle may run up to two frames longer.
        var firstFade = alphas.FindIndex(a => a < 1f);
        var rested = alphas.FindIndex(firstFade, a => a == 1f);
        var secondFade = alphas.FindIndex(rested, a => a < 1f);
        Assert.InRange(firstFade, 29, 32);
        Assert.InRange(secondFade - firstFade, 60, 62);
        Assert.Equal(0.2f, alphas.GetRange(firstFade, 30).Min(), 3);
        Assert.Equal(1f, alphas[secondFade - 1]);
    }
}
