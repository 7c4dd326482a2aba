using System.Numerics;
using Raylib_cs;

namespace HotelGame.Desktop.UI;

/// <summary>
/// Draws the interface's building blocks in screen pixels: rounded panels with a soft shadow, the cash icon, fill
/// bars, round badges and buttons. Sizes are given at 1280 × 720 and multiplied by <see cref="Scale"/>.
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

    /// <summary>A green bill with a round seal, drawn in a square of side <paramref name="size"/>.</summary>
    public void CashIcon(Vector2 topLeft, float size)
    {
        var bill = new Rectangle(topLeft.X, topLeft.Y + size * 0.2f, size, size * 0.62f);
        Raylib.DrawRectangleRounded(new Rectangle(bill.X + size * 0.08f, bill.Y - size * 0.1f, bill.Width, bill.Height), 0.25f, 4, Palette.CashDark);
        Raylib.DrawRectangleRounded(bill, 0.25f, 4, Palette.Cash);
        Raylib.DrawRectangleRoundedLinesEx(bill, 0.25f, 4, MathF.Max(1f, size * 0.06f), Palette.CashDark);
        Raylib.DrawCircleV(new Vector2(bill.X + bill.Width / 2, bill.Y + bill.Height / 2), size * 0.17f, Palette.CashDark);
        Raylib.DrawCircleV(new Vector2(bill.X + bill.Width / 2, bill.Y + bill.Height / 2), size * 0.1f, Palette.Cash);
    }

    /// <summary>A short, thick bar: green over a dark track, filled to <paramref name="fraction"/>.</summary>
    public void FillBar(Rectangle r, float fraction, Color fill)
    {
        var radius = 1f;
        Raylib.DrawRectangleRounded(r, radius, 8, Palette.Track);
        var inset = MathF.Max(2f, r.Height * 0.18f);
        var inner = new Rectangle(r.X + inset, r.Y + inset, (r.Width - 2 * inset) * Math.Clamp(fraction, 0f, 1f), r.Height - 2 * inset);
        if (inner.Width > 1f) Raylib.DrawRectangleRounded(inner, radius, 8, fill);
    }

    /// <summary>A round badge with a bold number, like the hotel level in the top bar.</summary>
    public void RoundBadge(Vector2 centre, float radius, ReadOnlySpan<char> text, Color fill)
    {
        Raylib.DrawCircleV(centre + new Vector2(0, 3 * Scale), radius, Palette.PanelShadow);
        Raylib.DrawCircleV(centre, radius, Palette.White);
        Raylib.DrawCircleV(centre, radius * 0.84f, fill);
        var size = radius * 1.05f;
        var m = Bold.Measure(text, size);
        Bold.Draw(text, centre - m / 2, size, Palette.White);
    }

    /// <summary>A button whose face sinks a little while it is held.</summary>
    public void Button(Rectangle r, ReadOnlySpan<char> label, bool pressed, Color face, Color rim)
    {
        var s = Scale;
        var depth = (pressed ? 2f : 6f) * s;
        var top = new Rectangle(r.X, r.Y + (pressed ? 4f * s : 0f), r.Width, r.Height - depth);
        var roundness = Roundness(r, 16 * s);
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + 4 * s, r.Width, r.Height - 4 * s), roundness, 8, rim);
        Raylib.DrawRectangleRounded(top, roundness, 8, face);
        var size = 24f * s;
        var m = Bold.Measure(label, size);
        Bold.DrawOutlined(label, new Vector2(top.X + (top.Width - m.X) / 2, top.Y + (top.Height - m.Y) / 2), size, Palette.White, rim);
    }

    /// <summary>Text followed by the cash icon and an amount, as in prices and the wallet.</summary>
    public float PriceLabel(Vector2 position, ReadOnlySpan<char> before, ReadOnlySpan<char> amount, float size, Color color)
    {
        var x = position.X;
        if (!before.IsEmpty)
        {
            Regular.Draw(before, position, size, color);
            x += Regular.Measure(before, size).X + size * 0.25f;
        }
        CashIcon(new Vector2(x, position.Y + size * 0.05f), size * 0.95f);
        x += size * 1.15f;
        Bold.Draw(amount, new Vector2(x, position.Y), size, color);
        return x + Bold.Measure(amount, size).X - position.X;
    }

    private static float Roundness(Rectangle r, float radius) =>
        Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
}
