/*
 * Drives keyboard focus over a small menu and checks which button is focused, which ones get
 * pressed and when the focus ring is drawn. Input is scripted first and takes effect in the
 * Host.Step that follows, so a test reads focus, clicks or candidates only after a step. Menu
 * holds the state the tests share within one run: the buttons by name and the names clicked, in
 * order. Positions are offsets from the centre (270, 480) of the fixture's default window.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.UI;

public class FocusTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A menu of three buttons in a column (Top, Middle marked as the main action, Bottom) and Side right of Middle.</summary>
    private sealed class Menu : IDisposable
    {
        public readonly UiFixture F = new();
        public readonly List<string> Clicks = new();
        public readonly Canvas Canvas;
        public readonly Dictionary<string, Button> Buttons = new();

        public Menu()
        {
            Canvas = F.Canvas("Menu");
            Add("Top", new Vector2(0, 200));
            Add("Middle", Vector2.Zero).MainAction = true;
            Add("Bottom", new Vector2(0, -200));
            Add("Side", new Vector2(220, 0));
        }

        /// <summary>
        /// Puts a button of 160 x 100 at an offset from the parent's centre, or the canvas's when
        /// parent is null. The name is both the key in Buttons and what a click records, so it has
        /// to be unique in a menu: a second button of the same name would replace the first in the
        /// dictionary.
        /// </summary>
        public Button Add(string name, Vector2 at, Transform? parent = null)
        {
            var rt = F.Element(parent ?? Canvas.Transform, name, new Vector2(0.5f), at, new Vector2(160, 100));
            var button = rt.SceneObject.AddComponent<Button>();
            button.OnClick.AddListener(() => Clicks.Add(name));
            Buttons[name] = button;
            return button;
        }

        /// <summary>
        /// Null while no button has the focus.
        /// </summary>
        public string? Focused => F.Ui.Focus.Focused?.SceneObject.Name;

        /// <summary>Taps each key in its own frame; returns the focused button's name after each.</summary>
        public List<string?> Keys(params Key[] keys)
        {
            var seen = new List<string?>();
            foreach (var key in keys)
            {
                F.Host.Input.Script(s => s.Tap(key));
                F.Host.Step(Frame);
                seen.Add(Focused);
            }
            return seen;
        }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Focus_starts_on_the_main_action_and_arrows_and_tab_move_it_to_the_nearest_button_that_way()
    {
        using var menu = new Menu();
        menu.F.Host.Step(Frame);
        Assert.Equal("Middle", menu.Focused);

        // An arrow with no button further that way leaves the focus where it is, as the repeated
        // Top, Side and Bottom show. Tab wraps from Bottom to Top and then goes by position, row
        // by row from the top, not by the order of adding, in which Bottom comes before Side.
        Assert.Equal(
            ["Top", "Top", "Middle", "Side", "Side", "Middle", "Bottom", "Bottom", "Top", "Middle", "Side", "Bottom"],
            menu.Keys(Key.UpArrow, Key.UpArrow, Key.DownArrow, Key.RightArrow, Key.RightArrow, Key.LeftArrow, Key.DownArrow,
                Key.DownArrow, Key.Tab, Key.Tab, Key.Tab, Key.Tab));
        Assert.Empty(menu.Clicks);
    }

    [Fact]
    public void Enter_and_space_press_the_focused_button_and_the_game_never_sees_the_key()
    {
        using var menu = new Menu();
        var input = menu.F.Host.Input;
        menu.Keys(Key.DownArrow);
        input.Script(s => s.Press(Key.Space));
        menu.F.Host.Step(Frame);
        // Read right after the frame that handled the key, before the later steps replace the
        // input state.
        var spaceSeen = input.GetKeyDown(Key.Space) || input.GetKey(Key.Space);
        menu.Keys(Key.UpArrow, Key.Enter);

        Assert.Equal(["Bottom", "Middle"], menu.Clicks);
        Assert.False(spaceSeen);
        Assert.False(input.GetKeyDown(Key.Enter));
    }

    [Fact]
    public void Buttons_under_a_panel_on_top_or_off_screen_or_not_interactable_drop_out_and_the_focus_moves_to_the_panel()
    {
        using var menu = new Menu();
        // Three ways to drop out of the focus: not interactable, off the screen and not navigable.
        // A button that is not navigable can still be a candidate, hence the filter on Navigable
        // below; sorting by name keeps the check independent of the candidates' order.
        menu.Buttons["Top"].Interactable = false;
        menu.Add("Away", new Vector2(2000, 0));
        menu.Buttons["Side"].Navigable = false;
        menu.F.Host.Step(Frame);
        Assert.Equal(["Bottom", "Middle"], menu.F.Ui.Focus.Candidates.Where(b => b.Navigable).Select(b => b.SceneObject.Name).Order().ToArray());

        // As large as the window and added last, so it is drawn over the whole menu. Ok is its
        // child and lies on top of it, which leaves Ok as the one button to focus.
        var panel = menu.F.Element(menu.Canvas.Transform, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(540, 960));
        menu.Add("Ok", new Vector2(0, -300), panel);
        menu.F.Host.Step(Frame);
        Assert.Equal("Ok", menu.Focused);
        Assert.Equal(["Ok", "Ok"], menu.Keys(Key.UpArrow, Key.Tab));

        panel.SceneObject.SetActive(false);
        menu.F.Host.Step(Frame);
        Assert.Equal("Middle", menu.Focused);
    }

    [Fact]
    public void The_back_key_and_shortcuts_press_their_button_on_top_even_when_it_takes_no_focus()
    {
        using var menu = new Menu();
        var pause = menu.Add("Pause", new Vector2(-220, 300));
        (pause.Navigable, pause.BackAction, pause.Shortcut) = (false, true, Key.P);
        // Escape presses Pause as the back action and P as its shortcut, one click each. The third
        // key, sent once the panel covers Pause, must add none.
        menu.Keys(Key.Escape, Key.P);
        var panel = menu.F.Element(menu.Canvas.Transform, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(540, 960));
        menu.F.Host.Step(Frame);
        menu.Keys(Key.Escape);

        Assert.Equal(["Pause", "Pause"], menu.Clicks);
        Assert.NotEqual("Pause", menu.Focused);
    }

    [Fact]
    public void Pointer_movement_hides_the_ring_until_a_key_is_used_and_the_ring_is_drawn_round_the_focused_button()
    {
        using var menu = new Menu();
        var focus = menu.F.Ui.Focus;
        menu.F.Host.Step(Frame);
        Assert.True(focus.RingVisible);
        var ring = focus.RingRect!.Value;
        // The two points are opposite corners of Middle, 160 x 100 around the screen centre, so
        // the ring encloses the whole button.
        Assert.True(ring.Contains(new Vector2(270 - 80, 480 - 50)) && ring.Contains(new Vector2(270 + 80, 480 + 50)));
        Assert.Equal(4, CountRingItems(menu));

        // Two frames with different positions give a movement of 10 from a known point, whatever
        // the first placement counts as.
        menu.F.Host.Input.Script(s => s.PointerPosition = new Vector2(10, 10));
        menu.F.Host.Step(Frame);
        menu.F.Host.Input.Script(s => s.PointerPosition = new Vector2(20, 10));
        menu.F.Host.Step(Frame);
        Assert.False(focus.RingVisible);
        Assert.Null(focus.RingRect);
        Assert.Equal(0, CountRingItems(menu));

        menu.Keys(Key.DownArrow);
        Assert.True(focus.RingVisible);
    }

    /// <summary>
    /// Recognises the ring by its exact colour, so nothing else in the menu may be drawn in
    /// RingColor. A visible ring makes four items.
    /// </summary>
    private static int CountRingItems(Menu menu)
    {
        var count = 0;
        foreach (var item in menu.F.Ui.DrawList.Items) if (item.Color == UiFocus.RingColor) count++;
        return count;
    }
}
