/*
 * Checks how button events turn a button's clicks into their own OnClick: once per click while
 * enabled, with a logged failure when no button is set, and not at all while an attached tween
 * plays. Clickable builds the button and the event on one object and collects raises through a
 * listener added afterwards. The tests then change one condition, click, and compare the count.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.UI.ActionsAndEvents;
using Xunit;

namespace Orvo.Framework.Tests.ButtonEvents;

public class ButtonEventTests
{
    private static (T Event, Button Button, List<string> Raised) Clickable<T>(LoggedHost logged, Action<T>? configure = null) where T : BaseButtonEvent, new()
    {
        T buttonEvent = null!;
        Button button = null!;
        logged.Build(() =>
        {
            var obj = new SceneObject("button");
            button = obj.AddComponent<Button>();
            buttonEvent = obj.AddComponent<T>();
            // Set before the Build callback returns: added outside Build without a button, the
            // component fails at once, as the missing-button test shows.
            buttonEvent.m_Button = button;
            configure?.Invoke(buttonEvent);
        });
        var raised = new List<string>();
        buttonEvent.OnClick.AddListener(() => raised.Add("click"));
        return (buttonEvent, button, raised);
    }

    [Fact]
    public void A_normal_button_event_raises_once_per_click_and_only_while_enabled()
    {
        using var logged = new LoggedHost();
        var (buttonEvent, button, raised) = Clickable<NormalButtonEvent>(logged);

        button.Click();
        button.Click();
        Assert.Equal(2, raised.Count);

        buttonEvent.Enabled = false;
        button.Click();
        Assert.Equal(2, raised.Count);

        buttonEvent.Enabled = true;
        button.Click();
        Assert.Equal(3, raised.Count);
        // Switching off and on again must not leave a second subscription on the button; a count
        // of 2 would double each later raise.
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void A_missing_button_fails_when_enabled()
    {
        using var logged = new LoggedHost();
        new SceneObject("no button").AddComponent<NormalButtonEvent>();
        // The exception is read from the log because AddComponent does not let it escape to the
        // test.
        Assert.Contains(logged.Logs.Entries, e => e.Exception is NullReferenceException);
    }

    public static TheoryData<string, bool> AnimationStates => new()
    {
        { "no animation", true },
        { "animation without tween", true },
        { "tween playing", false },
        { "tween paused", true },
        { "tween complete", true },
    };

    [Theory]
    [MemberData(nameof(AnimationStates))]
    public void An_animation_button_event_ignores_clicks_only_while_its_tween_plays(string state, bool raises)
    {
        using var logged = new LoggedHost();
        var (buttonEvent, button, raised) = Clickable<AnimationButtonEvent>(logged, e =>
        {
            if (state == "no animation") return;
            var animation = e.SceneObject.AddComponent<TweenAnimation>();
            animation.Kind = TweenAnimationKind.Scale;
            animation.EndValue = new Vector3(2f);
            animation.Duration = 0.5f;
            // Every state that gets this far starts playing except the paused one; "animation
            // without tween" has this animation replaced below.
            animation.Autoplay = state != "tween paused";
            e.m_Animation = animation;
        });
        if (state == "animation without tween")
        {
            // An animation on an inactive object has not been created, so it has no tween yet.
            var inactive = new SceneObject("inactive");
            inactive.SetActive(false);
            buttonEvent.m_Animation = inactive.AddComponent<TweenAnimation>();
            Assert.Null(buttonEvent.m_Animation.Tween);
        }
        // One second outlasts the 0.5 s tween, so it has completed before the clicks.
        if (state == "tween complete") logged.Host.RunFor(1f, 1f / 60f);

        button.Click();
        button.Click();
        Assert.Equal(raises ? 2 : 0, raised.Count);
    }
}
