using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.UI;

/// <summary>The buttons on top are kept between frames while nothing changes; every change that moves no rectangle must still reach them.</summary>
public class FocusCandidateTests
{
    /// <summary>
    /// A button in a back holder and, in a front holder (both plain, under a plain holder), a cover over it (under a canvas group) that starts switched off
    /// and a blank rectangle; the front holder carries a disabled canvas group that would let presses through.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public readonly UiFixture F = new();
        public readonly Button Button;
        public readonly Transform Front;
        public readonly RectTransform Cover;
        public readonly CanvasGroup ButtonGroup;
        public readonly RectTransform Blank;
        public readonly CanvasGroup FrontGroup;

        public Scene()
        {
            var canvas = F.Canvas("Canvas");
            // Plain all the way to the canvas, so that reordering the holders counts by the rectangles below them alone.
            var holders = new SceneObject("Holders").Transform;
            holders.SetParent(canvas.Transform, keepWorld: false);
            var back = new SceneObject("Back").Transform;
            back.SetParent(holders, keepWorld: false);
            Front = new SceneObject("Front").Transform;
            Front.SetParent(holders, keepWorld: false);
            FrontGroup = Front.SceneObject.AddComponent<CanvasGroup>();
            FrontGroup.BlocksRaycasts = false;
            FrontGroup.Enabled = false;
            var rt = F.Element(back, "Button", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
            Button = rt.SceneObject.AddComponent<Button>();
            ButtonGroup = rt.SceneObject.AddComponent<CanvasGroup>();
            Cover = F.Element(Front, "Cover", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300));
            Cover.SceneObject.AddComponent<CanvasGroup>();
            Cover.SceneObject.SetActive(false);
            Blank = F.Element(Front, "Blank", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300), image: false);
        }

        public bool ButtonOnTop()
        {
            F.Host.Step(1f / 60f);
            return F.Ui.Focus.Candidates.Contains(Button);
        }

        public void Dispose() => F.Dispose();
    }

    private static CanvasGroup CoverGroup(Scene s) => s.Cover.SceneObject.GetComponent<CanvasGroup>()!;
    private static Image CoverImage(Scene s) => s.Cover.SceneObject.GetComponent<Image>()!;

    // Each change with whether the cover is switched on before it: the button is on top after it exactly when it was not before.
    private static readonly Dictionary<string, (bool CoverOn, Action<Scene> Apply)> ChangeList = new()
    {
        ["cover switched on"] = (false, s => s.Cover.SceneObject.SetActive(true)),
        ["button made not interactable"] = (false, s => s.Button.Interactable = false),
        ["group over the button made not interactable"] = (false, s => s.ButtonGroup.Interactable = false),
        ["button disabled"] = (false, s => s.Button.Enabled = false),
        ["image added to a blank rectangle over the button"] = (false, s => s.Blank.SceneObject.AddComponent<Image>()),
        ["cover's group lets presses through"] = (true, s => CoverGroup(s).BlocksRaycasts = false),
        ["cover's image no raycast target"] = (true, s => CoverImage(s).RaycastTarget = false),
        ["cover's image disabled"] = (true, s => CoverImage(s).Enabled = false),
        ["cover destroyed"] = (true, s => EngineObject.Destroy(s.Cover.SceneObject)),
        ["cover's plain holder moved under the button's"] = (true, s => s.Front.SetAsFirstSibling()),
        ["cover's plain holder switched off"] = (true, s => s.Front.SceneObject.SetActive(false)),
        ["group on the cover's plain holder enabled"] = (true, s => s.FrontGroup.Enabled = true),
    };

    public static TheoryData<string> Changes => new(ChangeList.Keys);

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_moves_no_rectangle_reaches_the_buttons_on_top_in_the_next_frame(string change)
    {
        var (coverOn, apply) = ChangeList[change];
        using var scene = new Scene();
        if (coverOn) scene.Cover.SceneObject.SetActive(true);
        Assert.Equal(!coverOn, scene.ButtonOnTop());
        Assert.Equal(!coverOn, scene.ButtonOnTop());

        apply(scene);

        Assert.Equal(coverOn, scene.ButtonOnTop());
    }

    // A rectangle with nothing below it may move in the tree without the buttons being looked at again, unless it holds one.
    [Fact]
    public void A_button_with_nothing_below_it_moved_under_a_group_that_allows_no_interaction_shows_the_disabled_tint_in_the_next_frame()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var shown = f.Element(canvas.Transform, "Shown", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        var locked = f.Element(canvas.Transform, "Locked", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100), image: false);
        locked.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        var button = f.Element(canvas.Transform, "Button", new Vector2(0.5f), Vector2.Zero, new Vector2(50, 50), image: false).SceneObject.AddComponent<Button>();
        button.TargetGraphic = shown.SceneObject.GetComponent<Image>();
        f.Host.Step(1f / 60f);
        Assert.Equal(button.NormalColor, button.TargetGraphic!.Tint);

        button.Transform.SetParent(locked, keepWorld: false);
        f.Host.Step(1f / 60f);

        Assert.Equal(button.DisabledColor, button.TargetGraphic.Tint);
    }
}
