/*
 * Loads a menu scene and an animator controller from JSON and checks them through a running host.
 * The test follows one path: load, lay out and draw, click the button, then switch the animator.
 * The button and the animated hand meet in UiClickCounter, which receives the wired call and sits
 * on the object that the animator rotates.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Engine.Tests.Core;
using Xunit;

namespace Orvo.Engine.Tests.UI;

public class UiContentTests
{
    /// <summary>
    /// The button's call refers to the id "counter", which is declared further down, so references
    /// must also resolve forwards. The caption stretches over the whole button.
    /// </summary>
    private const string Menu = """
    {
      "objects": [
        { "id": "canvas", "name": "Canvas", "components": [
            { "type": "RectTransform" },
            { "type": "Canvas", "fields": { "SortingOrder": 2 } },
            { "type": "CanvasScaler", "fields": { "ReferenceResolution": [1080, 1920], "MatchWidthOrHeight": 0.5 } } ] },
        { "id": "play", "name": "Play", "parent": "canvas", "components": [
            { "type": "RectTransform", "fields": { "AnchorMin": [0.5, 0], "AnchorMax": [0.5, 0], "AnchoredPosition": [0, 300], "SizeDelta": [400, 200] } },
            { "type": "Image", "fields": { "Color": "#FF8800" } },
            { "type": "Button", "id": "button", "fields": { "OnClick": [ { "target": { "ref": "counter" }, "method": "Add", "argument": 2 } ] } } ] },
        { "id": "caption", "name": "Caption", "parent": "play", "components": [
            { "type": "RectTransform", "fields": { "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] } },
            { "type": "Label", "fields": { "Text": "Play", "Font": { "asset": "fonts/Menu.ttf" }, "Alignment": "MiddleCenter" } } ] },
        { "id": "hand", "name": "Hand", "components": [
            { "type": "Animator", "fields": { "Controller": { "asset": "SharedAssets/Hand" } } },
            { "type": "UiClickCounter", "id": "counter" } ] }
      ]
    }
    """;

    /// <summary>
    /// The transition lasts 0 seconds, so a single step after setting Release is enough to reach
    /// the full 45 degrees.
    /// </summary>
    private const string Hand = """
    { "type": "AnimatorController", "fields": {
        "Parameters": [ { "Name": "Release", "Type": "Bool" } ],
        "States": [ { "Name": "Closed" }, { "Name": "Open", "SetsRotation": true, "Rotation": [0, 0, 45] } ],
        "Transitions": [ { "From": "Closed", "To": "Open", "Duration": 0, "Conditions": [ { "Parameter": "Release" } ] } ] } }
    """;

    [Fact]
    public void A_menu_scene_from_content_lays_out_clicks_its_wired_call_and_animates()
    {
        using var content = new TestContent(("scenes/Menu.json", Menu), ("Resources/SharedAssets/Hand.json", Hand));
        // The font file holds plain text on purpose. Loading must go on with a warning that names
        // the file and a font without bytes, and the label is still drawn.
        content.Write("fonts/Menu.ttf", "not really a font");
        using var host = content.StartHost();
        host.Scenes.LoadSceneNow(0);
        host.Step(1f / 60);

        var caption = EngineObject.FindObjectOfType<Label>()!;
        var drawn = Drawn(host, caption);
        // The canvas scale is 0.5. Play is centred at (270, 300 * 0.5) = (270, 150) and measures
        // 200 by 100, so its corner is (170, 100), and the caption fills it.
        Assert.Equal(new Rect(170, 100, 200, 100), drawn.ScreenRect);
        Assert.Equal((UiDrawKind.Text, "Play", 32f), (drawn.Kind, drawn.Text, drawn.FontSize));
        Assert.Empty(caption.Font!.Bytes);
        Assert.Contains(content.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Menu.ttf", StringComparison.Ordinal));

        // Press and release arrive in one call and must still count as a click, which passes the
        // stored argument 2 to Add.
        Assert.True(host.Ui.RoutePointer(new Vector2(270, 150), pressed: true, released: true));
        var counter = EngineObject.FindObjectOfType<UiClickCounter>()!;
        Assert.Equal(2f, counter.Total);

        var animator = counter.GetComponent<Animator>()!;
        animator.SetBool(Animator.StringToHash("Release"), true);
        host.Step(1f / 60);
        Assert.Equal(45f, counter.Transform.LocalEulerAngles.Z, 3);
        // Checked last so that it covers loading, the click and the animation.
        Assert.Empty(content.Log.OfLevel(LogLevel.Error));
    }

    /// <summary>
    /// Returns the first item whose source is the graphic, and throws if there is none, so a
    /// missing drawing fails with a clear message.
    /// </summary>
    private static UiDrawItem Drawn(EngineHost host, Graphic g)
    {
        foreach (var item in host.Ui.DrawList.Items) if (item.Source == g) return item;
        throw new InvalidOperationException($"{g} was not drawn.");
    }
}
