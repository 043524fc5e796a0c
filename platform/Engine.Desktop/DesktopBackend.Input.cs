using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

public sealed partial class DesktopBackend
{
    private const int Gamepad = 0;
    private const float StickDeadZone = 0.15f;
    private RawMouseButtons? _rawButtons;

    /// <summary>Fills this frame's snapshot from keyboard, mouse and gamepad; while the share dialog is open it takes all of it.</summary>
    private void ReadDevices(EngineHost host)
    {
        var snapshot = host.Input.Current;
        ReadKeys(snapshot);
        ReadText(snapshot);
        ReadPointer(snapshot);
        ReadGamepad(snapshot);
        ToggleFullscreenOnShortcut(host.Input);
        if (!_share!.IsOpen) return;
        _share.HandleInput(host.Input, Raylib.GetMousePosition());
        // Taken until let go, so the press that closes the dialog never reaches what lies below it.
        host.Input.TakeAll();
    }

    /// <summary>F11 and Alt+Enter switch full screen; the keys are taken so Enter does not also press the focused button.</summary>
    private void ToggleFullscreenOnShortcut(InputService input)
    {
        var alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        var key = input.GetKeyDown(Key.F11) ? Key.F11 : alt && input.GetKeyDown(Key.Enter) ? Key.Enter : Key.None;
        if (key == Key.None) return;
        input.TakeKey(key);
        _window!.SetFullscreen(!_window.IsFullscreen);
    }

    private static void ReadKeys(InputSnapshot snapshot)
    {
        var map = KeyMap.ToRaylib;
        for (var k = 1; k < map.Length; k++)
            if (map[k] != KeyboardKey.Null) snapshot.SetKey((Key)k, Raylib.IsKeyDown(map[k]));
        // raylib's key state misses a key that went down and up between two frames; its queue of presses keeps it.
        var fromRaylib = KeyMap.FromRaylib;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (code >= fromRaylib.Length || fromRaylib[code] is not (not Key.None and var key)) continue;
            if (!snapshot.IsHeld(key)) snapshot.Tap(key);
        }
    }

    // Keys whose held repeat edits text, as in any text box.
    private static readonly Key[] Repeating = [Key.Backspace, Key.Delete, Key.LeftArrow, Key.RightArrow];

    /// <summary>Typed characters, repeats of the editing keys, the clipboard on Ctrl+V, and files dropped onto the window.</summary>
    private static void ReadText(InputSnapshot snapshot)
    {
        foreach (var key in Repeating)
            if (Raylib.IsKeyPressedRepeat(KeyMap.ToRaylib[(int)key])) snapshot.Repeat(key);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= ' ' && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) snapshot.Type(char.ConvertFromUtf32(c));
        var control = snapshot.IsHeld(Key.LeftControl) || snapshot.IsHeld(Key.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V)) snapshot.PastedText = Raylib.GetClipboardText_() ?? "";
        if (!Raylib.IsFileDropped()) return;
        foreach (var path in Raylib.GetDroppedFiles()) snapshot.DropFile(path);
    }

    /// <summary>The mouse in drawing-target pixels with y up from the bottom, the way the engine counts screen points.</summary>
    private void ReadPointer(InputSnapshot snapshot)
    {
        var mouse = Raylib.GetMousePosition();
        var scaleX = (float)_frame.Width / Math.Max(1, Raylib.GetScreenWidth());
        var scaleY = (float)_frame.Height / Math.Max(1, Raylib.GetScreenHeight());
        snapshot.PointerPosition = new Vector2(mouse.X * scaleX, _frame.Height - mouse.Y * scaleY);
        snapshot.Wheel = Raylib.GetMouseWheelMove();
        if (_rawButtons is { } raw)
        {
            raw.Read(Raylib.IsCursorOnScreen());
            (snapshot.PointerHeld, snapshot.PointerPressed, snapshot.PointerReleased) = (raw.Held, raw.Pressed, raw.Released);
            return;
        }
        snapshot.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        snapshot.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        snapshot.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
    }

    /// <summary>
    /// Left stick steers; the d-pad is the arrow keys (steering and moving the focus); the south button is Space (release,
    /// press the focused button); Start and the east button are Escape, the back key.
    /// </summary>
    private static void ReadGamepad(InputSnapshot snapshot)
    {
        if (!Raylib.IsGamepadAvailable(Gamepad)) { snapshot.Stick = Vector2.Zero; return; }
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        snapshot.Stick = stick.Length() < StickDeadZone ? Vector2.Zero : stick;
        Hold(snapshot, GamepadButton.LeftFaceRight, Key.RightArrow);
        Hold(snapshot, GamepadButton.LeftFaceLeft, Key.LeftArrow);
        Hold(snapshot, GamepadButton.LeftFaceUp, Key.UpArrow);
        Hold(snapshot, GamepadButton.LeftFaceDown, Key.DownArrow);
        Hold(snapshot, GamepadButton.RightFaceDown, Key.Space);
        Hold(snapshot, GamepadButton.RightFaceRight, Key.Escape);
        Hold(snapshot, GamepadButton.MiddleRight, Key.Escape);
    }

    private static void Hold(InputSnapshot snapshot, GamepadButton button, Key key)
    {
        if (Raylib.IsGamepadButtonDown(Gamepad, button)) snapshot.SetKey(key, true);
    }
}
