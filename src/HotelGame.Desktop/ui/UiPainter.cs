using System.Numerics;
using Raylib_cs;

namespace HotelGame.Desktop.UI;

/// <summary>
/// Draws the window's own interface pieces in screen pixels: rounded panels with a soft shadow and the cash icon.
/// Sizes are given at 1280 × 720 and multiplied by <see cref="Scale"/>.
/// </summary>
public sealed class UiPainter
{
    public UiPainter(UiFont regular, UiFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public UiFont Regular { get; }

    public UiFont Bold { get; }

    /// <summary>Canvas scale against a 1280 × 720 window, so everything grows with the window.</summary>
    public float Scale { get; set; } = 1f;

    public void Panel(Rectangle r, Color fill, float radius = 14f)
    {
        var s = Scale;
        var shadow = new Rectangle(r.X + 2 * s, r.Y + 5 * s, r.Width, r.Height);
        Raylib.DrawRectangleRounded(shadow, Roundness(shadow, radius * s), 8, Palette.PanelShadow);
        Raylib.DrawRectangleRounded(r, Roundness(r, radius * s), 8, fill);
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> pixels wide inside it: the keys' focus ring.</summary>
    public static void Ring(Rectangle r, Color colour, float radius, float thickness)
    {
        var inset = thickness / 2f;
        var line = new Rectangle(r.X + inset, r.Y + inset, r.Width - thickness, r.Height - thickness);
        Raylib.DrawRectangleRoundedLinesEx(line, Roundness(line, MathF.Max(0f, radius - inset)), 12, thickness, colour);
    }

    /// <summary>A green bill with a round seal, drawn in a square of side <paramref name="size"/> and tinted (a faded badge fades it too).</summary>
    public void CashIcon(Vector2 topLeft, float size, Color tint)
    {
        var cash = SpritePainter.Multiply(Palette.Cash, tint);
        var dark = SpritePainter.Multiply(Palette.CashDark, tint);
        var bill = new Rectangle(topLeft.X, topLeft.Y + size * 0.2f, size, size * 0.62f);
        Raylib.DrawRectangleRounded(new Rectangle(bill.X + size * 0.08f, bill.Y - size * 0.1f, bill.Width, bill.Height), 0.25f, 4, dark);
        Raylib.DrawRectangleRounded(bill, 0.25f, 4, cash);
        Raylib.DrawRectangleRoundedLinesEx(bill, 0.25f, 4, MathF.Max(1f, size * 0.06f), dark);
        Raylib.DrawCircleV(new Vector2(bill.X + bill.Width / 2, bill.Y + bill.Height / 2), size * 0.17f, dark);
        Raylib.DrawCircleV(new Vector2(bill.X + bill.Width / 2, bill.Y + bill.Height / 2), size * 0.1f, cash);
    }

    private static float Roundness(Rectangle r, float radius) =>
        Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
}
