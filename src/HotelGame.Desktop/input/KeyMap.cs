/*
 * Builds, once, the table that KeyboardFeed.Apply walks to bring the runtime's keys in line with
 * the device's. A device key without a pair here does not reach the runtime through that path.
 * Each runtime key should stay in a single pair: Apply treats pairs separately, so a held key
 * would press it and an idle second one release it in the same pass.
 */
using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Input;

/// <summary>Which device key each of the runtime's keys is.</summary>
public static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Device)[] All = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>();
        // These loops rely on both enums numbering each run consecutively; i = 3 in the digit loop
        // pairs Alpha0 + 3 with KeyboardKey.Three.
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.Add((Key.Space, KeyboardKey.Space));
        map.Add((Key.Enter, KeyboardKey.Enter));
        map.Add((Key.Escape, KeyboardKey.Escape));
        map.Add((Key.Tab, KeyboardKey.Tab));
        map.Add((Key.Backspace, KeyboardKey.Backspace));
        map.Add((Key.LeftArrow, KeyboardKey.Left));
        map.Add((Key.RightArrow, KeyboardKey.Right));
        map.Add((Key.UpArrow, KeyboardKey.Up));
        map.Add((Key.DownArrow, KeyboardKey.Down));
        map.Add((Key.LeftShift, KeyboardKey.LeftShift));
        map.Add((Key.RightShift, KeyboardKey.RightShift));
        map.Add((Key.LeftControl, KeyboardKey.LeftControl));
        map.Add((Key.RightControl, KeyboardKey.RightControl));
        map.Add((Key.LeftAlt, KeyboardKey.LeftAlt));
        map.Add((Key.RightAlt, KeyboardKey.RightAlt));
        return map.ToArray();
    }
}
