using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Input;

/// <summary>
/// Reports the keyboard to the runtime before each frame: keys going down and up, and every key let go when the
/// window loses focus (its key-up would never arrive).
/// </summary>
public static class KeyboardFeed
{
    public static void Feed(KeyboardState keys)
    {
        if (!Raylib.IsWindowFocused())
        {
            keys.ReleaseAll();
            return;
        }
        var map = KeyMap.All;
        for (var i = 0; i < map.Length; i++)
        {
            var down = Raylib.IsKeyDown(map[i].Device);
            if (down == keys.GetKey(map[i].Key)) continue;
            if (down) keys.Press(map[i].Key);
            else keys.Release(map[i].Key);
        }
    }
}
