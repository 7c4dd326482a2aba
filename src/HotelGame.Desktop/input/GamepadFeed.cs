using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Input;

/// <summary>
/// Reports the first gamepad to the runtime before each frame: its buttons going down and up and its left stick;
/// with no pad, or the window not focused, everything is let go.
/// </summary>
public static class GamepadFeed
{
    private const int Pad = 0;

    /// <summary>Which device button each of the runtime's pad buttons is (Xbox layout: A below, B right).</summary>
    public static readonly (PadButton Button, GamepadButton Device)[] Map =
    {
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.Start, GamepadButton.MiddleRight),
    };

    public static void Feed(GamepadState pad)
    {
        if (!Raylib.IsWindowFocused() || !Raylib.IsGamepadAvailable(Pad))
        {
            pad.ReleaseAll();
            return;
        }
        for (var i = 0; i < Map.Length; i++)
        {
            var down = Raylib.IsGamepadButtonDown(Pad, Map[i].Device);
            if (down == pad.GetButton(Map[i].Button)) continue;
            if (down) pad.Press(Map[i].Button);
            else pad.Release(Map[i].Button);
        }
        // The device reports down as positive Y; the runtime's stick runs up-positive like the steering axis.
        pad.MoveStick(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
    }
}
