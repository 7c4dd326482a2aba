using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Input;

/// <summary>
/// Reports the keyboard to the runtime before each frame: keys going down and up, a key tapped between two frames
/// as a press and a release, and every key let go when the window loses focus (its key-up would never arrive).
/// </summary>
public static class KeyboardFeed
{
    private static readonly Func<KeyboardKey, bool> IsDown = static key => Raylib.IsKeyDown(key);

    public static void Feed(KeyboardState keys, KeyPresses presses)
    {
        if (!Raylib.IsWindowFocused())
        {
            keys.ReleaseAll();
            return;
        }
        Apply(keys, presses, IsDown);
    }

    /// <summary>Brings <paramref name="keys"/> up to the device's held keys and this frame's presses.</summary>
    public static void Apply(KeyboardState keys, KeyPresses presses, Func<KeyboardKey, bool> isDown)
    {
        var map = KeyMap.All;
        for (var i = 0; i < map.Length; i++)
        {
            var key = map[i].Key;
            var down = isDown(map[i].Device);
            if (!down && presses.WasPressed(map[i].Device) && !keys.GetKey(key))
            {
                keys.Press(key);
                keys.Release(key);
                continue;
            }
            if (down == keys.GetKey(key)) continue;
            if (down) keys.Press(key);
            else keys.Release(key);
        }
    }
}
