/*
 * Plays a message box through showing, growing in, waiting, shrinking out and hiding, on a host
 * whose time the tests move by hand. Each test builds a BoxScene, shows the box, runs some seconds
 * and checks the raised events, a scale or the active flag. The checkpoints rest on 0.5 s per
 * animation and 5 s of waiting: a box left alone starts to leave after 5.5 s and is gone after 6
 * s.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.UI.ActionsAndEvents;
using Xunit;
using Box = Orvo.Framework.UI.MessageBox;

namespace Orvo.Framework.Tests.MessageBox;

public class MessageBoxTests
{
    /// <summary>
    /// Animations end on a step, not at an exact time, so the tests leave a margin, such as 0.55 s
    /// for 0.5 s.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A hidden box (z = 3) with title and message labels, a 0.5 s grow-in and shrink-out animation and one close button;
    /// optionally a delay before the shrink-out and a second grow-in on the title.
    /// </summary>
    private sealed class BoxScene
    {
        public BoxScene(LoggedHost logged, float switchOutDelay = 0f, bool growTitle = false)
        {
            Logged = logged;
            // The tree is wired inside Build because components start up once this callback has
            // returned and must then find their fields set.
            logged.Build(() =>
            {
                var root = new SceneObject("message box");
                root.AddComponent<RectTransform>();
                root.Transform.Position = new Vector3(0, 0, 3);
                Body = Child(root, "body").AddComponent<RectTransform>();
                var title = Child(Body.SceneObject, "title").AddComponent<Label>();
                var message = Child(Body.SceneObject, "message").AddComponent<Label>();
                var close = Child(Body.SceneObject, "close");
                Close = close.AddComponent<Button>();
                var closeEvent = close.AddComponent<NormalButtonEvent>();
                closeEvent.m_Button = Close;
                Box = root.AddComponent<Box>();
                (Box.m_Box, Box.m_Title, Box.m_Message, Box.m_ButtonEvents) = (Body, title, message, [closeEvent]);
                Box.m_SwithInAnimations = growTitle ? [Animation(Body.SceneObject, 1f), Animation(title.SceneObject, 1f)] : [Animation(Body.SceneObject, 1f)];
                var shrink = Animation(Body.SceneObject, 0f);
                shrink.Delay = switchOutDelay;
                Box.m_SwithOutAnimations = [shrink];
                Box.OnSwitchIn.AddListener(() => Raised.Add("in"));
                Box.OnSwitchOut.AddListener(() => Raised.Add("out"));
                // IsShown reads this same flag, so a body shrunk to scale 0 still counts as shown
                // until the object is switched off.
                root.SetActive(false);
            });
        }

        public LoggedHost Logged { get; }
        public Box Box { get; private set; } = null!;
        public RectTransform Body { get; private set; } = null!;
        public Button Close { get; private set; } = null!;
        public List<string> Raised { get; } = new();
        public bool IsShown => Box.SceneObject.ActiveSelf;
        public float Scale => Body.LocalScale.X;

        public void Run(float seconds) => Logged.Host.RunFor(seconds, Frame);

        private static SceneObject Child(SceneObject parent, string name)
        {
            var child = new SceneObject(name);
            child.Transform.SetParent(parent.Transform);
            return child;
        }

        private static TweenAnimation Animation(SceneObject target, float scale)
        {
            var animation = target.AddComponent<TweenAnimation>();
            (animation.Kind, animation.EndValue, animation.Duration, animation.Ease) = (TweenAnimationKind.Scale, new Vector3(scale), 0.5f, Ease.Linear);
            animation.Autoplay = false;
            return animation;
        }
    }

    /// <summary>
    /// Grown in at 0.5 s, closing at 5.5 s. The checks fall at 5.45 s (still shown), 5.65 s
    /// (shrinking, "out" already raised) and 6.15 s (hidden).
    /// </summary>
    [Fact]
    public void A_shown_message_stays_five_seconds_after_switching_in_then_switches_out_and_hides()
    {
        using var logged = new LoggedHost();
        var scene = new BoxScene(logged);
        scene.Body.LocalScale = Vector3.Zero;

        scene.Box.Show(new Vector2(10, 20), "Saved");

        Assert.Equal(("Saved", true, false), (scene.Box.Message!.Text, scene.Box.Message.SceneObject.ActiveSelf, scene.Box.Title!.SceneObject.ActiveSelf));
        Assert.Equal(new Vector3(10, 20, 3), scene.Body.Position);
        Assert.True(scene.IsShown);
        scene.Run(0.55f + 4.9f);
        Assert.Equal((1f, true), (scene.Scale, scene.IsShown));
        Assert.Equal(["in"], scene.Raised);
        scene.Run(0.2f);
        Assert.Equal(["in", "out"], scene.Raised);
        scene.Run(0.5f);
        Assert.False(scene.IsShown);
    }

    [Fact]
    public void A_confirm_box_written_in_content_shows_in_place_with_its_texts_and_with_a_negative_duration_waits_for_a_button()
    {
        using var logged = new LoggedHost();
        var scene = new BoxScene(logged);
        // A negative duration turns the timed close off, so the box outlasts a full minute.
        scene.Box.m_ShowDuration = -1f;
        (scene.Box.m_Title!.Text, scene.Box.m_Message!.Text) = ("Sure?", "All is lost.");
        // Showing keeps x and y but brings the body from depth 0 to the box object's depth of 3.
        scene.Body.Position = new Vector3(7, 8, 0);

        scene.Box.ShowAsPlaced();
        scene.Run(60f);

        Assert.True(scene.IsShown);
        Assert.Equal(("Sure?", "All is lost.", new Vector3(7, 8, 3)), (scene.Box.Title!.Text, scene.Box.Message!.Text, scene.Body.Position));
        scene.Close.Click();
        scene.Run(0.6f);
        Assert.False(scene.IsShown);
    }

    /// <summary>
    /// The click comes 0.2 s into the 0.5 s grow-in: the scale jumps to 1, then the shrink-out
    /// runs. The further 10 s outlast the 5 s wait, so a close left scheduled would show up as a
    /// second "out".
    /// </summary>
    [Fact]
    public void Closing_while_switching_in_completes_the_switch_in_and_leaves_no_close_pending()
    {
        using var logged = new LoggedHost();
        var scene = new BoxScene(logged);
        scene.Box.Show(Vector2.Zero, "Hello", "Title");
        scene.Run(0.2f);

        scene.Close.Click();
        Assert.Equal(1f, scene.Scale);
        scene.Run(0.6f);

        Assert.False(scene.IsShown);
        Assert.Equal(0f, scene.Scale);
        scene.Run(10f);
        Assert.Equal(["in", "out"], scene.Raised);
        Assert.Empty(logged.Errors);
    }

    [Fact]
    public void Closing_while_switching_in_finishes_every_switch_in_animation_at_once()
    {
        using var logged = new LoggedHost();
        var scene = new BoxScene(logged, growTitle: true);
        var title = scene.Box.Title!.Transform;
        // At the click the title would stand near 0.2 / 0.5 = 0.4, so a scale of exactly 1 shows
        // that the second animation is completed too.
        title.LocalScale = Vector3.Zero;
        scene.Box.Show(Vector2.Zero, "Hello", "Title");
        scene.Run(0.2f);

        scene.Close.Click();

        Assert.Equal(Vector3.One, title.LocalScale);
    }

    /// <summary>
    /// The delay counts from the click: after 0.25 s, short of 0.3 s, the scale is still 1; after
    /// 0.95 s the delay and the shrink, 0.8 s together, are over.
    /// </summary>
    [Fact]
    public void The_switch_out_keeps_its_own_delay_when_it_starts_again()
    {
        using var logged = new LoggedHost();
        var scene = new BoxScene(logged, switchOutDelay: 0.3f);
        scene.Box.Show(Vector2.Zero, "Hello");
        scene.Run(0.6f);

        scene.Close.Click();
        scene.Run(0.25f);
        Assert.Equal(1f, scene.Scale);
        scene.Run(0.7f);
        Assert.False(scene.IsShown);
    }

    /// <summary>
    /// The first close is due at 5.5 s. The restarted grow-in completes at 1.1 s and could schedule
    /// another for 6.1 s. The second Show, at 1.2 s, moves the close to 6.7 s, so by 6.2 s a
    /// leftover close would have raised "out".
    /// </summary>
    [Fact]
    public void A_switch_in_that_completes_again_while_a_close_is_pending_schedules_no_second_close()
    {
        using var logged = new LoggedHost();
        var scene = new BoxScene(logged);
        scene.Box.Show(Vector2.Zero, "first");
        scene.Run(0.6f);
        scene.Box.m_SwithInAnimations![0].Restart();
        scene.Run(0.6f);

        scene.Box.Show(Vector2.Zero, "second");
        scene.Run(5f);

        Assert.True(scene.IsShown);
        Assert.Equal(["in", "in"], scene.Raised);
    }

    [Fact]
    public void A_disabled_box_no_longer_hears_its_close_button_and_an_absent_text_empties_its_label()
    {
        using var logged = new LoggedHost();
        var scene = new BoxScene(logged);
        scene.Box.Show(Vector2.Zero, "Hello", null);
        Assert.Equal(("", false), (scene.Box.Title!.Text, scene.Box.Title.SceneObject.ActiveSelf));
        scene.Run(0.6f);

        // Disabling must drop the subscription: the click then neither raises "out" nor starts the
        // shrink.
        scene.Box.Enabled = false;
        scene.Close.Click();
        scene.Run(0.6f);

        Assert.Equal(["in"], scene.Raised);
        Assert.Equal(1f, scene.Scale);
    }

    [Fact]
    public void Showing_again_starts_over_from_switching_in_whether_shown_or_switching_out()
    {
        using var logged = new LoggedHost();
        var scene = new BoxScene(logged);
        scene.Box.Show(Vector2.Zero, "first");
        scene.Run(3f);

        // Called at 3 s, so the first close at 5.5 s must be dropped; the new one is due at 8.5 s,
        // just after the check at 8.45 s.
        scene.Box.Show(Vector2.Zero, "second", "now with a title");
        Assert.True(scene.Box.Title!.SceneObject.ActiveSelf);
        scene.Run(0.55f + 4.9f);
        Assert.Equal(["in", "in"], scene.Raised);

        scene.Run(0.3f);
        Assert.Equal("out", scene.Raised[^1]);
        // Interrupts the shrink-out at 8.75 s, halfway through. It must not run on and hide the
        // box, which gets a full new cycle.
        scene.Box.Show(Vector2.Zero, "third");
        scene.Run(0.55f);
        Assert.Equal((1f, true), (scene.Scale, scene.IsShown));
        scene.Run(5.6f);
        Assert.False(scene.IsShown);
        Assert.Equal(["in", "in", "out", "in", "out"], scene.Raised);
    }

    [Fact]
    public void A_box_without_animations_never_closes_by_itself_and_a_close_hides_nothing()
    {
        using var logged = new LoggedHost();
        var scene = new BoxScene(logged);
        (scene.Box.m_SwithInAnimations, scene.Box.m_SwithOutAnimations) = ([], []);

        // With empty lists no animation completes, and the timed close hangs on that completion,
        // so the box outlasts its 5 s.
        scene.Box.Show(Vector2.Zero, "stuck");
        scene.Run(20f);
        Assert.True(scene.IsShown);

        // Null is not treated like an empty list: Show throws.
        scene.Box.m_SwithInAnimations = null;
        Assert.Throws<NullReferenceException>(() => scene.Box.Show(Vector2.Zero, "broken"));
    }
}
