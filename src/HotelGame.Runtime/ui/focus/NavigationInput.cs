using System.Numerics;

namespace Platform.UI;

/// <summary>
/// This frame's moves and presses of the focus, from the keyboard (arrows, WASD, Enter, Space) and the gamepad
/// (D-pad, left stick, A). A stick held over to one side moves once, then again and again after a pause, as a key
/// held down in a text field does.
/// </summary>
internal sealed class NavigationInput
{
    private readonly StickRepeat _stick = new();

    /// <summary>The way the focus moves this frame (Y up), or zero.</summary>
    public Vector2 Move { get; private set; }

    public bool Submit { get; private set; }

    /// <summary>The device of this frame's move or press, when there was one.</summary>
    public InputDevice? Device { get; private set; }

    /// <summary>True while the stick is held over to one side (its repeat is running).</summary>
    public bool StickHeld => _stick.Held;

    /// <summary>No move and no press this frame.</summary>
    public void Clear()
    {
        Move = Vector2.Zero;
        Submit = false;
        Device = null;
    }

    public void Read(KeyboardState keys, GamepadState pad, double now)
    {
        Move = Vector2.Zero;
        Device = null;
        var alt = keys.GetKey(Key.LeftAlt) || keys.GetKey(Key.RightAlt);
        // Alt+Enter is the window's full screen, not a press.
        Submit = (keys.GetKeyDown(Key.Enter) && !alt) || keys.GetKeyDown(Key.Space);
        var way = KeyWay(keys);
        if (Submit || way != Vector2.Zero) Device = InputDevice.Keyboard;
        var padWay = PadWay(pad) + _stick.Step(pad.LeftStick, now);
        if (pad.GetButtonDown(PadButton.A) || padWay != Vector2.Zero)
        {
            Submit |= pad.GetButtonDown(PadButton.A);
            Device = InputDevice.Gamepad;
        }
        way += padWay;
        Move = way == Vector2.Zero ? Vector2.Zero : StickRepeat.Dominant(way);
    }

    private static Vector2 KeyWay(KeyboardState keys)
    {
        var x = (keys.GetKeyDown(Key.RightArrow) || keys.GetKeyDown(Key.D) ? 1 : 0) - (keys.GetKeyDown(Key.LeftArrow) || keys.GetKeyDown(Key.A) ? 1 : 0);
        var y = (keys.GetKeyDown(Key.UpArrow) || keys.GetKeyDown(Key.W) ? 1 : 0) - (keys.GetKeyDown(Key.DownArrow) || keys.GetKeyDown(Key.S) ? 1 : 0);
        return new Vector2(x, y);
    }

    private static Vector2 PadWay(GamepadState pad)
    {
        var x = (pad.GetButtonDown(PadButton.DPadRight) ? 1 : 0) - (pad.GetButtonDown(PadButton.DPadLeft) ? 1 : 0);
        var y = (pad.GetButtonDown(PadButton.DPadUp) ? 1 : 0) - (pad.GetButtonDown(PadButton.DPadDown) ? 1 : 0);
        return new Vector2(x, y);
    }
}
