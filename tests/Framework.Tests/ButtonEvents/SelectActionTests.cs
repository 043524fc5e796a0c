/*
 * Exercises the select actions, components that switch colours, sprites, texts or scale between a
 * selected and a deselected look. Two tests call Select and Deselect directly to pin how the
 * colour records are applied; another goes the way of published actions, registering each action's
 * pair on two custom events and firing those with a UI transform. The last one checks the destroy
 * callback through which registrations learn that an action is gone.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.UI.ActionsAndEvents;
using Xunit;

namespace Orvo.Framework.Tests.ButtonEvents;

public class SelectActionTests
{
    private static readonly Color On = new(1f, 0f, 0f), Off = new(0f, 0f, 1f);

    [Fact]
    public void Colour_switch_colours_every_graphic_in_order_and_does_nothing_without_records()
    {
        using var logged = new LoggedHost();
        var obj = new SceneObject("colours");
        var action = obj.AddComponent<ColorSwitchSelectAction>();
        var images = Enumerable.Range(0, 3).Select(i => new SceneObject("g" + i).AddComponent<Image>()).ToArray();
        action.m_SwitchInfos = images.Select(g => new ColorSwitchInfo { m_Graphic = g, m_SelectedColor = On, m_DeselectedColor = Off }).ToArray();

        action.Select();
        Assert.All(images, g => Assert.Equal(On, g.Color));
        action.Deselect();
        Assert.All(images, g => Assert.Equal(Off, g.Color));

        action.m_SwitchInfos = null;
        action.Select();
        // Still blue from the Deselect above, which shows that Select with null records neither
        // throws nor touches a graphic.
        Assert.All(images, g => Assert.Equal(Off, g.Color));
    }

    [Fact]
    public void A_record_without_its_graphic_fails_when_applied_after_the_records_before_it()
    {
        using var logged = new LoggedHost();
        var action = new SceneObject("colours").AddComponent<ColorSwitchSelectAction>();
        var first = new SceneObject("g").AddComponent<Image>();
        // The second record leaves m_Graphic null, so applying it is what throws.
        action.m_SwitchInfos = [new() { m_Graphic = first, m_SelectedColor = On }, new() { m_SelectedColor = On }];

        Assert.Throws<NullReferenceException>(action.Select);
        // Records are applied one by one with no check up front and no rollback: the first graphic
        // keeps its new colour although the second record failed.
        Assert.Equal(On, first.Color);
    }

    [Fact]
    public void Published_select_and_deselect_switch_sprites_texts_and_scale_when_fired_with_a_ui_transform()
    {
        using var logged = new LoggedHost();
        var element = new SceneObject("tab").AddComponent<RectTransform>();
        var image = new SceneObject("image").AddComponent<Image>();
        var label = new SceneObject("label").AddComponent<Label>();
        var (selectedSprite, deselectedSprite) = (Asset.Create<Sprite>(), Asset.Create<Sprite>());
        var holder = new SceneObject("actions");
        var imageSwitch = holder.AddComponent<ImageSwitchSelectAction>();
        imageSwitch.m_SwitchInfos = [new() { m_Image = image, m_SelectedSprite = selectedSprite, m_DeselectedSprite = deselectedSprite }];
        var textSwitch = holder.AddComponent<TextSwitchSelectAction>();
        textSwitch.m_SwitchInfos = [new() { m_Text = label, m_SelectedText = "on", m_DeselectedText = "off" }];
        var scale = holder.AddComponent<ScaleSelectAction>();
        (scale.m_SelectScale, scale.m_DeselectScale) = (new Vector3(1.5f), new Vector3(0.5f));
        var colour = holder.AddComponent<ColorSwitchSelectAction>();
        colour.m_SwitchInfos = [new() { m_Graphic = image, m_SelectedColor = On, m_DeselectedColor = Off }];

        var onSelect = new CustomEvent<RectTransform>();
        var onDeselect = new CustomEvent<RectTransform>();
        // Each handler publishes exactly two actions, select first and deselect second; the
        // indexes below depend on that order.
        foreach (IMultipleEventHandler handler in new BaseSelectAction[] { imageSwitch, textSwitch, scale, colour })
        {
            var actions = new List<BaseAction>();
            handler.AddActions(new ActionList(actions));
            Assert.Equal(2, actions.Count);
            onSelect.AddListener(actions[0]);
            onDeselect.AddListener(actions[1]);
        }

        // The transform passed here is what gets scaled: element is a separate object from holder,
        // where the scale action sits. The other three actions use the targets in their records.
        onSelect.Invoke(element);
        Assert.Equal((selectedSprite, "on", new Vector3(1.5f), On), (image.Sprite, label.Text, element.LocalScale, image.Color));
        onDeselect.Invoke(element);
        Assert.Equal((deselectedSprite, "off", new Vector3(0.5f), Off), (image.Sprite, label.Text, element.LocalScale, image.Color));
        Assert.Empty(logged.Errors);
    }

    [Fact]
    public void A_destroyed_select_action_tells_its_registrations()
    {
        using var logged = new LoggedHost();
        IMultipleEventHandler action = new SceneObject("scale").AddComponent<ScaleSelectAction>();
        var told = new List<IMultipleEventHandler>();
        action.AddOnDestroy(told.Add);
        // Destroy takes an EngineObject, hence the cast back from the interface. The callback has
        // run by the next line, with the action itself as its argument.
        EngineObject.Destroy((EngineObject)action);
        Assert.Equal([action], told);
    }
}
