/*
 * Holds a colour as four bytes and converts it to and from hex text; FromHex turns a false from
 * TryParseHex into a FormatException, and what ToString writes parses back to the same colour.
 */
using System.Globalization;

namespace Platform;

/// <summary>An sRGB colour with alpha, one byte per channel.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color32 FromHex(string hex)
    {
        if (!TryParseHex(hex, out var c)) throw new FormatException($"\"{hex}\" is not a colour (#RRGGBB or #RRGGBBAA)");
        return c;
    }

    public static bool TryParseHex(string? hex, out Color32 colour)
    {
        colour = default;
        if (hex == null) return false;
        // The '#' is optional, so "3FA7A0" parses like "#3FA7A0".
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Each cast keeps the low byte: 0x3FA7A0 >> 8 is 0x3FA7, giving G = 0xA7. Six digits leave
        // alpha at 255; with eight it is the last pair.
        colour = s.Length == 6
            ? new Color32((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public Color32 WithAlpha(byte a) => this with { A = a };

    /// <summary>Mixes towards <paramref name="other"/> by <paramref name="t"/> in [0, 1].</summary>
    public Color32 Lerp(Color32 other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Byte differences are ints and may be negative; the cast drops the fraction, so 0 to 255
        // at 0.5 gives 127.
        return new Color32(
            (byte)(R + (other.R - R) * t), (byte)(G + (other.G - G) * t),
            (byte)(B + (other.B - B) * t), (byte)(A + (other.A - A) * t));
    }

    public override string ToString() => A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
