using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

public sealed partial class DesktopBackend
{
    private const int Gamepad = 0;
    private const float StickDeadZone = 0.15f;

    /// <summary>Fills this frame's snapshot from keyboard, mouse and gamepad; while the share dialog is open it takes the input instead.</summary>
    private void ReadDevices(EngineHost host)
    {
        var snapshot = host.Input.Current;
        if (_share!.IsOpen)
        {
            snapshot.Clear();
            _share.HandleInput(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return;
        }
        ReadKeys(snapshot);
        ReadPointer(snapshot);
        ReadGamepad(snapshot);
    }

    private static void ReadKeys(InputSnapshot snapshot)
    {
        var map = KeyMap.ToRaylib;
        for (var k = 1; k < map.Length; k++)
        {
            var key = map[k];
            if (key == KeyboardKey.Null) continue;
            var held = Raylib.IsKeyDown(key);
            // A tap shorter than a frame still counts as a press.
            if (!held && Raylib.IsKeyPressed(key)) snapshot.Tap((Key)k);
            else snapshot.SetKey((Key)k, held);
        }
    }

    /// <summary>The mouse in drawing-target pixels with y up from the bottom, the way the engine counts screen points.</summary>
    private void ReadPointer(InputSnapshot snapshot)
    {
        var mouse = Raylib.GetMousePosition();
        var scaleX = (float)_target.Width / Math.Max(1, Raylib.GetScreenWidth());
        var scaleY = (float)_target.Height / Math.Max(1, Raylib.GetScreenHeight());
        snapshot.PointerPosition = new Vector2(mouse.X * scaleX, _target.Height - mouse.Y * scaleY);
        snapshot.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        snapshot.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        snapshot.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        snapshot.Wheel = Raylib.GetMouseWheelMove();
    }

    /// <summary>Left stick and d-pad steer; the south button releases like Space, the east button is the back key.</summary>
    private static void ReadGamepad(InputSnapshot snapshot)
    {
        if (!Raylib.IsGamepadAvailable(Gamepad)) { snapshot.Stick = Vector2.Zero; return; }
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        if (stick.Length() < StickDeadZone) stick = Vector2.Zero;
        var pad = new Vector2(Button(GamepadButton.LeftFaceRight) - Button(GamepadButton.LeftFaceLeft), Button(GamepadButton.LeftFaceUp) - Button(GamepadButton.LeftFaceDown));
        snapshot.Stick = stick + pad;
        if (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown)) snapshot.SetKey(Key.Space, true);
        if (Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceRight)) snapshot.SetKey(Key.Escape, true);
    }

    private static float Button(GamepadButton button) => Raylib.IsGamepadButtonDown(Gamepad, button) ? 1f : 0f;
}
