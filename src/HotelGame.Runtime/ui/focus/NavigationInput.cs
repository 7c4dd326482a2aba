using System.Numerics;

namespace Platform.UI;

/// <summary>
/// This frame's moves and presses of the focus, from the keyboard (arrows, WASD, Enter, Space) and the gamepad
/// (D-pad, left stick, A). A key, a D-pad button or the stick held one way moves once, then again and again after a
/// pause, as a key held down in any desktop list does.
/// </summary>
internal sealed class NavigationInput
{
    private Vector2 _stickWay;
    private Vector2 _heldWay;
    private bool _heldByPad;
    private bool _repeats;
    private double _nextRepeat;

    /// <summary>The way the focus moves this frame (Y up), or zero.</summary>
    public Vector2 Move { get; private set; }

    public bool Submit { get; private set; }

    /// <summary>The device of this frame's move or press, when there was one.</summary>
    public InputDevice? Device { get; private set; }

    /// <summary>True while a way is held (a key, the D-pad or the stick): its repeat is running.</summary>
    public bool Held => _heldWay != Vector2.Zero;

    /// <summary>No move and no press this frame.</summary>
    public void Clear()
    {
        Move = Vector2.Zero;
        Submit = false;
        Device = null;
    }

    /// <summary>
    /// The way held now does not repeat until it is let go: a key held to walk does not run through the buttons of
    /// a screen that opens meanwhile.
    /// </summary>
    public void HoldBack() => _repeats = false;

    public void Read(KeyboardState keys, GamepadState pad, double now)
    {
        Move = Vector2.Zero;
        Device = null;
        var alt = keys.GetKey(Key.LeftAlt) || keys.GetKey(Key.RightAlt);
        // Alt+Enter is the window's full screen, not a press.
        Submit = (keys.GetKeyDown(Key.Enter) && !alt) || keys.GetKeyDown(Key.Space);
        var padSubmit = pad.GetButtonDown(PadButton.A);
        Submit |= padSubmit;

        var keyPressed = KeyWay(keys, down: true);
        var padPressed = PadWay(pad, down: true);
        var way = keyPressed + padPressed;
        if (way != Vector2.Zero)
        {
            // A press moves once, even when let go again before this frame, and starts the repeat of its way.
            way = StickRepeat.Dominant(way);
            Hold(way, byPad: keyPressed == Vector2.Zero, now);
        }
        else way = Repeat(keys, pad, now);
        Move = way;
        if (way != Vector2.Zero) Device = _heldByPad ? InputDevice.Gamepad : InputDevice.Keyboard;
        if (padSubmit) Device = InputDevice.Gamepad;
        else if (Submit && way == Vector2.Zero) Device = InputDevice.Keyboard;
    }

    private void Hold(Vector2 way, bool byPad, double now)
    {
        _heldWay = way;
        _heldByPad = byPad;
        _repeats = true;
        _nextRepeat = now + StickRepeat.RepeatAfter;
    }

    // The way held: the same one again after a pause and then at a steady pace. A key or a D-pad button moves on
    // its press (which may read a frame after it reads as held); the stick, which has no press, when it goes over.
    private Vector2 Repeat(KeyboardState keys, GamepadState pad, double now)
    {
        var buttons = KeyWay(keys, down: false) + PadWay(pad, down: false);
        var sum = buttons + StickWay(pad.LeftStick);
        var held = sum == Vector2.Zero ? Vector2.Zero : StickRepeat.Dominant(sum);
        if (held != _heldWay)
        {
            var byStick = buttons == Vector2.Zero;
            Hold(held, byPad: byStick || KeyWay(keys, down: false) == Vector2.Zero, now);
            return byStick ? held : Vector2.Zero;
        }
        if (held == Vector2.Zero || !_repeats || now < _nextRepeat) return Vector2.Zero;
        _nextRepeat = now + StickRepeat.RepeatEvery;
        return held;
    }

    private static Vector2 KeyWay(KeyboardState keys, bool down)
    {
        var x = (On(keys, Key.RightArrow, down) || On(keys, Key.D, down) ? 1 : 0) - (On(keys, Key.LeftArrow, down) || On(keys, Key.A, down) ? 1 : 0);
        var y = (On(keys, Key.UpArrow, down) || On(keys, Key.W, down) ? 1 : 0) - (On(keys, Key.DownArrow, down) || On(keys, Key.S, down) ? 1 : 0);
        return new Vector2(x, y);
    }

    private static Vector2 PadWay(GamepadState pad, bool down)
    {
        var x = (On(pad, PadButton.DPadRight, down) ? 1 : 0) - (On(pad, PadButton.DPadLeft, down) ? 1 : 0);
        var y = (On(pad, PadButton.DPadUp, down) ? 1 : 0) - (On(pad, PadButton.DPadDown, down) ? 1 : 0);
        return new Vector2(x, y);
    }

    private static bool On(KeyboardState keys, Key key, bool down) => down ? keys.GetKeyDown(key) : keys.GetKey(key);

    private static bool On(GamepadState pad, PadButton button, bool down) => down ? pad.GetButtonDown(button) : pad.GetButton(button);

    private Vector2 StickWay(Vector2 stick) => _stickWay = StickRepeat.Over(stick, _stickWay);
}
