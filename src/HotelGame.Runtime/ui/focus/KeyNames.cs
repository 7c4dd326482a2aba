/*
 * Looks up hint text by enum value in two arrays filled once by the static initializers, so
 * drawing hints each frame builds no strings. An empty name makes UiFocus draw no hint.
 */
namespace Platform.UI;

/// <summary>The short names the key hints show, as printed on key caps and gamepad buttons; made once.</summary>
internal static class KeyNames
{
    private static readonly string[] Keys = BuildKeys();
    private static readonly string[] Pads = BuildPads();

    /// <summary>
    /// As uint a negative value becomes huge, so one comparison rejects both ends of the range.
    /// </summary>
    public static string Of(Key key) => (uint)key < (uint)Keys.Length ? Keys[(int)key] : "";

    public static string Of(PadButton button) => (uint)button < (uint)Pads.Length ? Pads[(int)button] : "";

    private static string[] BuildKeys()
    {
        // The index doubles as the enum's numeric value, so Key must run from 0 without gaps; a
        // value at or past the count gets no name.
        var names = new string[Enum.GetValues<Key>().Length];
        for (var i = 0; i < names.Length; i++)
        {
            var key = (Key)i;
            // Digit keys add their distance from Alpha0 to '0': a distance of 7 gives "7".
            names[i] = key switch
            {
                Key.None => "",
                >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
                Key.Escape => "Esc",
                Key.LeftArrow => "Left",
                Key.RightArrow => "Right",
                Key.UpArrow => "Up",
                Key.DownArrow => "Down",
                _ => key.ToString(),
            };
        }
        return names;
    }

    private static string[] BuildPads()
    {
        var names = new string[Enum.GetValues<PadButton>().Length];
        for (var i = 0; i < names.Length; i++)
        {
            var button = (PadButton)i;
            // Buttons not listed keep their enum name, so PadButton.A gives "A".
            names[i] = button switch
            {
                PadButton.None => "",
                PadButton.LeftShoulder => "LB",
                PadButton.RightShoulder => "RB",
                PadButton.DPadUp => "Up",
                PadButton.DPadDown => "Down",
                PadButton.DPadLeft => "Left",
                PadButton.DPadRight => "Right",
                _ => button.ToString(),
            };
        }
        return names;
    }
}
