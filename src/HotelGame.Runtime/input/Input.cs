namespace Platform;

/// <summary>Static view of the current runtime's keyboard and gamepad.</summary>
public static class Input
{
    private static KeyboardState Keys => Runtime.Current.Keys;

    public static bool GetKey(Key key) => Keys.GetKey(key);

    public static bool GetKeyDown(Key key) => Keys.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => Keys.GetKeyUp(key);

    /// <summary>
    /// Parsing ignores case and maps a single digit by offset: "3" gives Key.Alpha0 + 3; an unknown
    /// name throws instead of reading as not held.
    /// </summary>
    public static bool GetKey(string name) => Keys.GetKey(KeyboardState.Parse(name));

    public static bool GetKeyDown(string name) => Keys.GetKeyDown(KeyboardState.Parse(name));

    public static bool GetButtonDown(PadButton button) => Runtime.Current.Gamepad.GetButtonDown(button);

    /// <summary>"Go back" this frame: Esc, or the gamepad's B or Back button, went down.</summary>
    public static bool GetBackDown()
    {
        var runtime = Runtime.Current;
        return BackDown(runtime.Keys, runtime.Gamepad, out _);
    }

    internal static bool BackDown(KeyboardState keys, GamepadState pad, out bool fromPad)
    {
        fromPad = pad.GetButtonDown(PadButton.B) || pad.GetButtonDown(PadButton.Back);
        return fromPad || keys.GetKeyDown(Key.Escape);
    }
}
