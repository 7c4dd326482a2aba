using System.Numerics;
using Raylib_cs;

namespace HotelGame.Desktop.Input;

/// <summary>
/// This frame's keyboard, mouse and gamepad as the game cares about them: the left mouse button as pointer 0,
/// the steering stick, and the few keys with a meaning (Esc, C, F3, F11, Alt+Enter).
/// </summary>
public sealed class DeviceInput
{
    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    public bool PointerMoved { get; private set; }

    /// <summary>Mouse wheel turns this frame, away from the user positive.</summary>
    public float Wheel { get; private set; }

    public bool StickTouched { get; private set; }

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    /// <summary>Keys that went down since the last frame, taps between two frames included.</summary>
    public KeyPresses Presses { get; } = new();

    public bool EscapePressed { get; private set; }

    public bool ScreenshotKeyPressed { get; private set; }

    public bool OverlayKeyPressed { get; private set; }

    public bool FullscreenKeyPressed { get; private set; }

    private bool _read;

    public void Read()
    {
        var position = Raylib.GetMousePosition();
        // Where the mouse already rests when the window opens is no move: the player has not touched it yet.
        PointerMoved = _read && position != PointerPosition;
        _read = true;
        PointerPosition = position;
        PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click wholly between two frames is pressed and released in the same frame.
        var (presses, releases) = MouseButtonEvents.Take();
        PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || presses > 0;
        PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left) || releases > 0;
        Wheel = Raylib.GetMouseWheelMove();

        var pad = Raylib.IsGamepadAvailable(0)
            ? new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero;
        (StickTouched, Horizontal, Vertical) = StickInput.Combine(
            Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left),
            Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right),
            Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up),
            Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down),
            pad);

        Presses.ReadQueue();
        EscapePressed = Presses.WasPressed(KeyboardKey.Escape);
        ScreenshotKeyPressed = Presses.WasPressed(KeyboardKey.C);
        OverlayKeyPressed = Presses.WasPressed(KeyboardKey.F3);
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        FullscreenKeyPressed = Presses.WasPressed(KeyboardKey.F11) || (alt && Presses.WasPressed(KeyboardKey.Enter));
    }
}
