/*
 * Keeps the interface's fixed RGBA colours in one place, shared by the sprites, icons, debug panel
 * and showroom labels. SpritePainter multiplies some of them by a tint, while other callers use
 * them as they are.
 */
using Raylib_cs;

namespace HotelGame.Desktop.UI;

/// <summary>The interface colours of the look: dark slate text, cream panels, cash green.</summary>
public static class Palette
{
    public static readonly Color Text = new(0x2E, 0x34, 0x40, 0xFF);
    public static readonly Color Panel = new(0xFF, 0xFB, 0xF2, 0xF2);
    public static readonly Color PanelShadow = new(0x2E, 0x34, 0x40, 0x40);
    public static readonly Color Cash = new(0x5B, 0xBF, 0x4E, 0xFF);
    public static readonly Color CashDark = new(0x3C, 0x8F, 0x33, 0xFF);
    /// <summary>
    /// The same slate as Text and PanelShadow, differing only in alpha: 200 of 255 here, 64 for the
    /// shadow.
    /// </summary>
    public static readonly Color Track = new(0x2E, 0x34, 0x40, 0xC8);
    public static readonly Color Outline = new(0x23, 0x28, 0x31, 0xFF);
    public static readonly Color Button = new(0xF2, 0xA6, 0x3B, 0xFF);
    public static readonly Color ButtonDark = new(0xC9, 0x7E, 0x1C, 0xFF);
    public static readonly Color Teal = new(0x3F, 0xA7, 0xA0, 0xFF);
    public static readonly Color White = new(0xFF, 0xFF, 0xFF, 0xFF);
    public static readonly Color Gold = new(0xD9, 0xA4, 0x41, 0xFF);
}
