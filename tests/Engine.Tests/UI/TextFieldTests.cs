/*
 * Drives a TextField with scripted input, one script entry per host step, and checks its text,
 * caret, submission and editing state. Field builds the control and Click gives it the focus,
 * which has to happen before keys are scripted. Apply turns the short step notation of the theory
 * into changes of the input snapshot.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.UI;

public class TextFieldTests
{
    // Each frame of the script is one step: "t:text" types, "p:text" pastes, "h:Key" holds a key down, "r:Key" is the
    // system's repeat of a held key, anything else taps that key.
    [Theory]
    [InlineData("t:cat", "cat", 3)]
    [InlineData("t:cat|Backspace", "ca", 2)]
    [InlineData("t:cat|LeftArrow|LeftArrow|t:o", "coat", 2)]
    [InlineData("t:cat|Home|Delete|t:b", "bat", 1)]
    [InlineData("t:cat|Home|End|t:s", "cats", 4)]
    [InlineData("t:ab|Home|Backspace|LeftArrow", "ab", 0)]
    [InlineData("p:/home/me/my\ndog.png", "/home/me/my dog.png", 19)]
    [InlineData("t:0123456789|t:abc", "0123456789", 10)]
    [InlineData("t:abcd|h:Backspace|r:Backspace|r:Backspace", "a", 1)]
    public void Keys_edit_the_text_at_the_caret(string script, string text, int caret)
    {
        using var f = new UiFixture();
        var field = Field(f);
        // The pasted path ends up 19 characters long, so that case gets a limit of 30. The others
        // keep 10, which makes the typed "abc" after ten digits have no effect.
        field.MaxLength = 10 + (script.StartsWith("p:") ? 20 : 0);
        Click(f, field);

        foreach (var step in script.Split('|')) f.Host.Input.Script(s => Apply(s, step));
        // Together with the loop this runs one step more than the script has entries, so the
        // checks follow a frame without scripted input.
        f.Host.Step(1f / 60f);
        for (int i = 0; i < script.Split('|').Length; i++) f.Host.Step(1f / 60f);

        Assert.Equal((text, caret), (field.Text, field.CaretIndex));
        Assert.Equal(text, field.TextLabel!.Text);
    }

    [Fact]
    public void Enter_submits_and_ends_editing_and_the_keys_used_never_reach_the_game()
    {
        using var f = new UiFixture();
        var field = Field(f);
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        Click(f, field);
        var seenByGame = new List<bool>();

        f.Host.Input.Script(s => s.Type("Rex"), s => s.Tap(Key.Space), s => s.Tap(Key.Enter));
        for (int i = 0; i < 3; i++)
        {
            f.Host.Step(1f / 60f);
            // Read after each step, including the one in which Enter ends editing: the key must
            // stay hidden in that frame too.
            seenByGame.Add(f.Host.Input.GetKeyDown(Key.Space) || f.Host.Input.GetKeyDown(Key.Enter));
        }

        Assert.Equal(["Rex"], submitted);
        Assert.False(field.IsEditing);
        Assert.DoesNotContain(true, seenByGame);
    }

    [Fact]
    public void A_press_elsewhere_ends_editing_and_later_typing_changes_nothing()
    {
        using var f = new UiFixture();
        var field = Field(f);
        Click(f, field);
        // The point (10, 10) is outside the field, which spans x 70 to 470 and y 450 to 510. The
        // "b" arrives after editing has ended.
        f.Host.Input.Script(s => s.Type("a"), s => s.PressPointer(new Vector2(10, 10)), s => s.ReleasePointer(), s => s.Type("b"));
        for (int i = 0; i < 5; i++) f.Host.Step(1f / 60f);

        Assert.Equal("a", field.Text);
        Assert.False(field.IsEditing);
    }

    /// <summary>
    /// A step without a known prefix must be a Key name; Enum.Parse throws on a misspelt one, so
    /// the test fails instead of skipping it. Typed text cannot contain "|", which separates the
    /// steps.
    /// </summary>
    private static void Apply(InputSnapshot s, string step)
    {
        if (step.StartsWith("t:")) s.Type(step[2..]);
        else if (step.StartsWith("p:")) s.PastedText = step[2..];
        else if (step.StartsWith("h:")) s.Press(Enum.Parse<Key>(step[2..]));
        else if (step.StartsWith("r:")) s.Repeat(Enum.Parse<Key>(step[2..]));
        else s.Tap(Enum.Parse<Key>(step));
    }

    private static TextField Field(UiFixture f)
    {
        var canvas = f.Canvas("Canvas");
        var rt = f.Element(canvas.Transform, "Field", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 60));
        var label = f.Element(rt, "Text", Vector2.Zero, Vector2.Zero, Vector2.Zero, image: false);
        label.StretchToParent();
        var caret = f.Element(rt, "Caret", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(3, 40));
        var field = rt.SceneObject.AddComponent<TextField>();
        field.TextLabel = label.SceneObject.AddComponent<Label>();
        field.Caret = caret;
        return field;
    }

    /// <summary>
    /// Press and release take one frame each. The assertion stops a test here if the field never
    /// started editing.
    /// </summary>
    private static void Click(UiFixture f, TextField field)
    {
        var centre = f.Ui.ScreenSize / 2;
        f.Host.Input.Script(s => s.PressPointer(centre), s => s.ReleasePointer());
        f.Host.Step(1f / 60f);
        f.Host.Step(1f / 60f);
        Assert.True(field.IsEditing);
    }
}
