using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// Keyboard and gamepad focus over the buttons of the UI on top. A button takes part while it is interactable, its
/// centre is on screen and a press there would reach it, so buttons covered by a page or panel over them drop out.
/// Arrow keys move the focus to the nearest button that way, Tab and Shift+Tab step through them in reading order,
/// Enter and Space press the focused one; the focus starts on the button marked as the main action. The back key
/// presses the button marked as the back action, and a button's shortcut key presses it. A key used here is taken,
/// so the game never sees the same press. Pointer movement hides the ring until a key is used again.
/// </summary>
public sealed partial class UiFocus
{
    private readonly UiSystem _ui;
    private readonly List<Button> _buttons = new();
    private readonly List<Button> _onTop = new();
    private Button? _focused;
    private bool _pointerSeen;

    internal UiFocus(UiSystem ui) => _ui = ui;

    /// <summary>The focused button, or null when no button on top can take the focus.</summary>
    public Button? Focused => _focused.IsAbsent() ? null : _focused;

    /// <summary>True while the focus ring is shown: from the first key that acts on the UI until the pointer moves.</summary>
    public bool RingVisible { get; private set; } = true;

    /// <summary>The buttons that can take the focus this frame, as last worked out.</summary>
    public IReadOnlyList<Button> Candidates => _onTop;

    /// <summary>Moves the focus to the button and shows the ring; ignored when the button cannot take the focus now.</summary>
    public void Focus(Button button)
    {
        Collect();
        if (!_onTop.Contains(button) || !button.Navigable) return;
        _focused = button;
        RingVisible = true;
    }

    internal void Register(Button button)
    {
        UiChanges.Note();
        if (!_buttons.Contains(button)) _buttons.Add(button);
    }

    internal void Unregister(Button button)
    {
        UiChanges.Note();
        _buttons.Remove(button);
        if (ReferenceEquals(_focused, button)) _focused = null;
    }

    /// <summary>Step 4 of the frame, before the pointer is routed: shortcuts, then moving and pressing the focus.</summary>
    internal void Update(InputService input)
    {
        if (input.PointerDown || (_pointerSeen && input.PointerDelta != Vector2.Zero)) RingVisible = false;
        _pointerSeen = true;
        if (_buttons.Count == 0) { _onTop.Clear(); _collectedAt = UiStamp.Never; } else Collect();
        ReportChanges();
        if (_onTop.Count == 0) { _focused = null; return; }
        if (PressShortcut(input)) return;
        if (_focused is null || !IsCandidate(_focused)) _focused = Start();
        if (_focused is null) return;
        if (Used(input, Key.Enter) || Used(input, Key.Space)) { _focused.Click(); return; }
        var next = Used(input, Key.Tab) ? Step(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1)
            : Used(input, Key.RightArrow) ? Nearest(Vector2.UnitX)
            : Used(input, Key.LeftArrow) ? Nearest(-Vector2.UnitX)
            : Used(input, Key.UpArrow) ? Nearest(Vector2.UnitY)
            : Used(input, Key.DownArrow) ? Nearest(-Vector2.UnitY)
            : null;
        if (next is not null) _focused = next;
    }

    private bool PressShortcut(InputService input)
    {
        foreach (var button in _onTop)
        {
            var key = input.GetKeyDown(Key.Escape) && button.BackAction ? Key.Escape
                : button.Shortcut != Key.None && input.GetKeyDown(button.Shortcut) ? button.Shortcut : Key.None;
            if (key == Key.None) continue;
            input.TakeKey(key);
            RingVisible = true;
            button.Click();
            return true;
        }
        return false;
    }

    /// <summary>True when the key went down this frame; the key is then taken and the ring shown.</summary>
    private bool Used(InputService input, Key key)
    {
        if (!input.GetKeyDown(key)) return false;
        input.TakeKey(key);
        RingVisible = true;
        return true;
    }

    private bool IsCandidate(Button button) => button.Navigable && _onTop.Contains(button);

    private Button? Start()
    {
        Button? first = null;
        foreach (var button in _onTop)
        {
            if (!button.Navigable) continue;
            if (button.MainAction) return button;
            if (first is null || ReadsBefore(button, first)) first = button;
        }
        return first;
    }
}
