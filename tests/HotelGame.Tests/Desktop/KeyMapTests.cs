/*
 * Checks that KeyMap.All pairs game keys and device keys one to one, and spot-checks pairs whose
 * names differ between the two enums.
 */
using HotelGame.Desktop.Input;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_key_the_game_can_ask_about_comes_from_exactly_one_device_key()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            var matches = 0;
            // Counting rather than searching catches both a missing key (0) and a doubled one (2).
            foreach (var (k, _) in KeyMap.All)
                if (k == key) matches++;
            Assert.True(matches == 1, $"{key} is mapped {matches} times");
        }
        // The reverse direction: Add returns false on a repeat, so a device key listed twice fails
        // here.
        var devices = new HashSet<Raylib_cs.KeyboardKey>();
        foreach (var (_, device) in KeyMap.All) Assert.True(devices.Add(device), $"{device} feeds two keys");
    }

    [Theory]
    [InlineData(Key.C, Raylib_cs.KeyboardKey.C)]
    [InlineData(Key.Escape, Raylib_cs.KeyboardKey.Escape)]
    [InlineData(Key.Alpha7, Raylib_cs.KeyboardKey.Seven)]
    [InlineData(Key.F12, Raylib_cs.KeyboardKey.F12)]
    [InlineData(Key.UpArrow, Raylib_cs.KeyboardKey.Up)]
    public void Keys_map_to_the_key_cap_of_their_name(Key key, Raylib_cs.KeyboardKey device) =>
        Assert.Contains((key, device), KeyMap.All);
}
