/*
 * Draws icons from Raylib primitives whose measurements are fractions of the rectangle's shorter
 * side, so they scale without image files. SpritePainter calls TryDraw for names outside its own
 * switch and draws a plain square when the answer is false. The private helpers hold shapes that
 * need several primitives, and Hotel serves both the button icon and the hotel pictures.
 */
using System.Numerics;
using Raylib_cs;

namespace HotelGame.Desktop.UI;

/// <summary>
/// The HUD's button and picture icons, drawn in code in the picture's tint: a gear (settings), a hotel (the hotel
/// list and each hotel's picture), a wrench (developer) and a room look's swatch.
/// </summary>
public static class HudIcons
{
    /// <summary>
    /// Names match by exact case: "Hotel" is the button icon, while "hotel-" starts a picture name.
    /// The answer is true only when something was drawn.
    /// </summary>
    public static bool TryDraw(string name, Rectangle r, Color tint)
    {
        var size = MathF.Min(r.Width, r.Height);
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        switch (name)
        {
            case "Gear":
                Gear(centre, size * 0.5f, tint);
                return true;
            case "Hotel":
                // Windows in the teal of the hotels button the icon sits on.
                Hotel(centre, size, tint, Palette.Teal);
                return true;
            case "Pause":
                Raylib.DrawRectangleRec(new Rectangle(centre.X - size * 0.28f, centre.Y - size * 0.32f, size * 0.2f, size * 0.64f), tint);
                Raylib.DrawRectangleRec(new Rectangle(centre.X + size * 0.08f, centre.Y - size * 0.32f, size * 0.2f, size * 0.64f), tint);
                return true;
            case "Wrench":
                Wrench(centre, size, tint);
                return true;
        }
        // Whatever follows the prefix is ignored; hotels differ here by tint alone.
        if (name.StartsWith("hotel-", StringComparison.Ordinal))
        {
            // A hotel's picture: the building in the hotel's own colour (the image's tint) on a soft sky.
            Raylib.DrawRectangleRounded(r, 0.25f, 8, new Color(0xBF, 0xD8, 0xE8, 0xFF));
            Hotel(centre + new Vector2(0, size * 0.06f), size * 0.8f, tint, Palette.White);
            return true;
        }
        if (name.StartsWith("room-look-", StringComparison.Ordinal))
        {
            Raylib.DrawCircleV(centre, size * 0.5f, tint);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Eight teeth 45° apart, each a rectangle made of two triangles. They start at 0.55 of the
    /// radius, inside the ring's 0.72 edge, so no gap shows at their roots.
    /// </summary>
    private static void Gear(Vector2 c, float radius, Color colour)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * radius * 0.18f;
            var inner = c + dir * radius * 0.55f;
            var outer = c + dir * radius * 0.95f;
            Raylib.DrawTriangle(inner + side, outer + side, outer - side, colour);
            Raylib.DrawTriangle(inner + side, outer - side, inner - side, colour);
        }
        Raylib.DrawRing(c, radius * 0.28f, radius * 0.72f, 0f, 360f, 24, colour);
    }

    private static void Hotel(Vector2 c, float size, Color body, Color hole)
    {
        var w = size * 0.62f;
        var h = size * 0.7f;
        var left = c.X - w / 2;
        // At size 100 the walls run from 27 above the centre to 43 below and the roof peaks 43
        // above, so the whole building is centred.
        var top = c.Y - h / 2 + size * 0.08f;
        Raylib.DrawTriangle(new Vector2(c.X, c.Y - h / 2 - size * 0.08f), new Vector2(left - size * 0.06f, top), new Vector2(left + w + size * 0.06f, top), body);
        Raylib.DrawRectangleRec(new Rectangle(left, top, w, h), body);
        // Each window fills the middle half of its cell. The lower row ends at 60% of the wall
        // height, clear of the door, which starts at 68%.
        var cell = w / 3;
        for (var row = 0; row < 2; row++)
        for (var col = 0; col < 3; col++)
            Raylib.DrawRectangleRec(new Rectangle(left + col * cell + cell * 0.25f, top + h * 0.12f + row * h * 0.3f, cell * 0.5f, h * 0.18f), hole);
        Raylib.DrawRectangleRec(new Rectangle(c.X - cell * 0.35f, top + h * 0.68f, cell * 0.7f, h * 0.32f), hole);
    }

    private static void Wrench(Vector2 c, float size, Color colour)
    {
        var from = c + new Vector2(-size * 0.3f, size * 0.3f);
        var to = c + new Vector2(size * 0.18f, -size * 0.18f);
        Raylib.DrawLineEx(from, to, size * 0.16f, colour);
        Raylib.DrawCircleV(from, size * 0.1f, colour);
        // The end angle runs past 360° to keep one unbroken arc through zero: 230° are drawn and
        // 130° stay open.
        Raylib.DrawRing(to, size * 0.1f, size * 0.24f, 200f, 430f, 16, colour);
    }
}
