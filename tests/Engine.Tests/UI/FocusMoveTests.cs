using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.UI;

/// <summary>
/// The buttons on top are found again only when a rectangle holding a graphic that takes the pointer moved; every such
/// move, however it comes (its own, a parent's, a layout change above it), must reach them in the next frame.
/// </summary>
public class FocusMoveTests
{
    /// <summary>
    /// A button in the middle of the screen; above it a rectangle that takes no pointer but carries a button of its
    /// own; over both in drawing order and beside them, under a plain holder, a blank rectangle whose stretched child
    /// takes the pointer.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public readonly UiFixture F = new();
        public readonly Button Button;
        public readonly Transform Holder;
        public readonly RectTransform Frame;
        public readonly RectTransform Cover;
        public readonly RectTransform Tray;
        public readonly Button TrayButton;

        public Scene()
        {
            var canvas = F.Canvas("Canvas");
            Button = F.Element(canvas.Transform, "Button", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<Button>();
            Tray = F.Element(canvas.Transform, "Tray", new Vector2(0.5f), new Vector2(0, 300), new Vector2(100, 100), image: false);
            TrayButton = F.Element(Tray, "Tray Button", new Vector2(0.5f), Vector2.Zero, new Vector2(50, 50)).SceneObject.AddComponent<Button>();
            Holder = new SceneObject("Holder").Transform;
            Holder.SetParent(canvas.Transform, keepWorld: false);
            Frame = F.Element(Holder, "Frame", new Vector2(0.5f), new Vector2(200, 0), new Vector2(60, 60), image: false);
            Cover = F.Element(Frame, "Cover", Vector2.Zero, Vector2.Zero, Vector2.Zero);
            Cover.AnchorMax = Vector2.One;
            // A moving decoration that takes no pointer, so that frames with moves that change nothing are among them.
            var confetti = F.Element(canvas.Transform, "Confetti", new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10));
            confetti.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
            confetti.SceneObject.AddComponent<Drift>();
        }

        public (bool Button, bool TrayButton) OnTop()
        {
            F.Host.Step(1f / 60f);
            var candidates = F.Ui.Focus.Candidates;
            return (candidates.Contains(Button), candidates.Contains(TrayButton));
        }

        public void Dispose() => F.Dispose();
    }

    private sealed class Drift : Behaviour
    {
        protected internal override void OnFrame() => ((RectTransform)Transform).AnchoredPosition += Vector2.One;
    }

    // Each move with which of the two buttons are on top after it (both are before it).
    private static readonly Dictionary<string, (Action<Scene> Apply, bool Button, bool TrayButton)> MoveList = new()
    {
        ["the cover's plain holder moved over the button"] = (s => s.Holder.LocalPosition = new Vector3(-200, 0, 0), false, true),
        ["the cover's blank frame moved over the button"] = (s => s.Frame.AnchoredPosition = Vector2.Zero, false, true),
        ["the cover's blank frame grown over the button"] = (s => s.Frame.SizeDelta = new Vector2(500, 60), false, true),
        ["the button moved off the screen"] = (s => s.Button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 2000), false, true),
        ["the tray moved off the screen"] = (s => s.Tray.AnchoredPosition = new Vector2(2000, 0), true, false),
        ["the tray moved under the cover"] = (s => s.Tray.AnchoredPosition = new Vector2(200, 0), true, false),
    };

    public static TheoryData<string> Moves => new(MoveList.Keys);

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_of_what_takes_the_pointer_reaches_the_buttons_on_top_in_the_next_frame(string move)
    {
        var (apply, button, trayButton) = MoveList[move];
        using var scene = new Scene();
        Assert.Equal((true, true), scene.OnTop());
        Assert.Equal((true, true), scene.OnTop());

        apply(scene);

        Assert.Equal((button, trayButton), scene.OnTop());
    }
}
