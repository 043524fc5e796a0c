/*
 * Checks an on/off sound button that turns a stored volume to 0 or 1, and a UI component that
 * reports its rectangle and switches its object on and off.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Audio;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.Tests.Resources;
using Orvo.Framework.UI;
using Orvo.Framework.UI.ActionsAndEvents;
using Xunit;

namespace Orvo.Framework.Tests.MessageBox;

public class SmallComponentTests
{
    [Fact]
    public void The_sound_button_mutes_then_unmutes_and_saves_each_time()
    {
        using var host = new ResourceHost();
        var volume = host.Load("volume", () =>
        {
            var made = Asset.Create<AudioVolumeResource>();
            made.m_Key.m_ID = "sound";
            made.SetValue(0.4f);
            return made;
        });
        var raised = new List<string>();
        // Attached before the button exists, so the list also catches the "on" raised by the end
        // of the first step.
        volume.OnTurnOffVolume.AddListener(() => raised.Add("off"));
        volume.OnTurnOnVolume.AddListener(() => raised.Add("on"));
        // Between BeginBuild and EndBuild start-up is held back until the button's references are
        // set.
        host.Host.LifecycleRunner.BeginBuild();
        var obj = new SceneObject("sound button");
        var button = obj.AddComponent<Button>();
        var buttonEvent = obj.AddComponent<NormalButtonEvent>();
        buttonEvent.m_Button = button;
        var toggle = obj.AddComponent<AudioOnOffButton>();
        (toggle.m_VolumeResource, toggle.m_ButtonEvent) = (volume, buttonEvent);
        host.Host.LifecycleRunner.EndBuild();
        host.Host.Step(1f / 60f);
        Assert.Equal(["on"], raised);
        Assert.Equal(0.4f, host.Host.Audio.MasterVolume);

        button.Click();
        // The volume and the saved setting change together on the click, with no step of the host
        // in between.
        Assert.Equal((0f, 0f), (volume.GetValue(), host.Settings.GetFloat("sound")));
        button.Click();
        // Unmuting goes to full volume, not back to the 0.4 set at load.
        Assert.Equal((1f, 1f), (volume.GetValue(), host.Settings.GetFloat("sound")));
        Assert.Equal(["on", "off", "on"], raised);
    }

    [Fact]
    public void A_ui_component_reports_its_rectangle_and_switches_its_object()
    {
        using var logged = new LoggedHost();
        var plain = new SceneObject("plain").AddComponent<UIComponent>();
        plain.Transform.Position = new Vector3(4, 5, 6);
        // Without a RectTransform the rectangle is just the position, with no size and the depth
        // of 6 dropped.
        Assert.Equal(new Rect(4, 5, 0, 0), plain.GetRect());

        var onRect = new SceneObject("rect");
        var rect = onRect.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(30, 10);
        var element = onRect.AddComponent<UIComponent>();
        Assert.Equal(rect.Rect, element.GetRect());
        Assert.Equal(30f, element.GetRect().Width);

        element.Deactivate();
        Assert.False(element.IsActivated);
        element.Activate();
        Assert.True(element.IsActivated);
    }
}
