/*
 * Turns a sprite name into Raylib shapes centred in the given rectangle and sized by its shorter
 * side. UiDrawListRenderer calls Draw for icon commands and for image commands that name a sprite.
 * Names missing from the switch go to HudIcons, and what that declines becomes a plain square.
 * Palette colours are mostly combined with the caller's tint through Multiply, so a white tint
 * shows them unchanged.
 */
using System.Numerics;
using Game;
using Raylib_cs;

namespace HotelGame.Desktop.UI;

/// <summary>
/// Draws the sprites the interface names, in code: the cash icon, a lock, an upgrade arrow, a plus, a star and a
/// round knob. A name it does not know is drawn as a tinted rounded square and logged once.
/// </summary>
public sealed class SpritePainter
{
    private readonly UiPainter _painter;
    /// <summary>
    /// Unknown names already logged, kept because Draw can meet the same name again every frame.
    /// </summary>
    private readonly HashSet<string> _reported = new();

    public SpritePainter(UiPainter painter) => _painter = painter;

    public void Draw(string name, Rectangle r, Color tint)
    {
        var size = MathF.Min(r.Width, r.Height);
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        switch (name)
        {
            case "CashIcon":
                _painter.CashIcon(new Vector2(centre.X - size / 2, centre.Y - size / 2), size, tint);
                break;
            case "Lock":
                // With Y down, 180° to 360° is the upper half of the ring. Its centre lies on the
                // body's top edge, so the shackle's feet meet the body.
                Raylib.DrawRing(centre - new Vector2(0, size * 0.12f), size * 0.16f, size * 0.26f, 180f, 360f, 12, Multiply(Palette.Text, tint));
                Raylib.DrawRectangleRounded(new Rectangle(centre.X - size * 0.32f, centre.Y - size * 0.12f, size * 0.64f, size * 0.5f), 0.3f, 4, Multiply(Palette.Button, tint));
                Raylib.DrawCircleV(centre + new Vector2(0, size * 0.1f), size * 0.07f, Multiply(Palette.Text, tint));
                break;
            case "Upgrade":
            case "Arrow":
                Raylib.DrawTriangle(centre + new Vector2(0, -size * 0.42f), centre + new Vector2(-size * 0.36f, 0), centre + new Vector2(size * 0.36f, 0), Multiply(Palette.Cash, tint));
                // The shaft starts one pixel above the base of the head, so no seam opens between
                // them.
                Raylib.DrawRectangleRec(new Rectangle(centre.X - size * 0.15f, centre.Y - 1, size * 0.3f, size * 0.4f), Multiply(Palette.Cash, tint));
                break;
            case "ArrowDown":
                PointingArrow(centre, size, new Vector2(0f, 1f), tint);
                break;
            case "ArrowUp":
                PointingArrow(centre, size, new Vector2(0f, -1f), tint);
                break;
            case "ArrowLeft":
                PointingArrow(centre, size, new Vector2(-1f, 0f), tint);
                break;
            case "ArrowRight":
                PointingArrow(centre, size, new Vector2(1f, 0f), tint);
                break;
            case "Buy":
            case "Plus":
                Raylib.DrawCircleV(centre, size * 0.45f, Multiply(Palette.Cash, tint));
                Raylib.DrawRectangleRec(new Rectangle(centre.X - size * 0.26f, centre.Y - size * 0.07f, size * 0.52f, size * 0.14f), Palette.White);
                Raylib.DrawRectangleRec(new Rectangle(centre.X - size * 0.07f, centre.Y - size * 0.26f, size * 0.14f, size * 0.52f), Palette.White);
                break;
            case "Star":
                Star(centre, size * 0.48f, Multiply(Palette.Button, tint));
                break;
            case "Circle":
            case "Knob":
                Raylib.DrawCircleV(centre, size * 0.5f, tint);
                break;
            default:
                // HudIcons must be asked before the warning, or its icons would be reported as
                // missing.
                if (HudIcons.TryDraw(name, r, tint)) break;
                // Add returns false for a name already in the set, which limits the log to one
                // line per name; the square is still drawn each time.
                if (_reported.Add(name)) Log.Warning($"No sprite named \"{name}\"; a plain square stands in");
                Raylib.DrawRectangleRounded(r, 0.3f, 6, tint);
                break;
        }
    }

    /// <summary>
    /// Five points 72° apart, starting straight up. Each is an outer triangle plus one back to the
    /// centre, and neighbours share an inner corner: the right one of a point, 36° on, is the left
    /// one of the next. The second triangle lists right before left to keep the same winding as the
    /// first.
    /// </summary>
    private static void Star(Vector2 c, float radius, Color color)
    {
        for (var i = 0; i < 5; i++)
        {
            var a0 = -MathF.PI / 2 + i * MathF.Tau / 5;
            var outer = c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius;
            var left = c + new Vector2(MathF.Cos(a0 - MathF.PI / 5), MathF.Sin(a0 - MathF.PI / 5)) * radius * 0.45f;
            var right = c + new Vector2(MathF.Cos(a0 + MathF.PI / 5), MathF.Sin(a0 + MathF.PI / 5)) * radius * 0.45f;
            Raylib.DrawTriangle(outer, left, right, color);
            Raylib.DrawTriangle(c, right, left, color);
        }
    }

    /// <summary>
    /// Scales each channel, alpha included, so a fading tint fades the sprite too. The product is
    /// taken as int before dividing, so it cannot overflow a byte, and the fraction is dropped: 91
    /// by 128 gives 45.
    /// </summary>
    internal static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>A guide arrow: a head and a shaft along <paramref name="way"/> (window pixels, Y down), the tip near the edge.</summary>
    private static void PointingArrow(Vector2 centre, float size, Vector2 way, Color tint)
    {
        // A quarter turn of the direction, giving the arrow's width axis.
        var side = new Vector2(-way.Y, way.X);
        var tip = centre + way * (size * 0.48f);
        var left = centre + way * (size * 0.02f) + side * (size * 0.4f);
        var right = centre + way * (size * 0.02f) - side * (size * 0.4f);
        // Raylib fills a triangle whose corners run counter-clockwise on screen.
        if (Cross(left - tip, right - tip) > 0f) (left, right) = (right, left);
        Raylib.DrawTriangle(tip, left, right, tint);
        // Opposite corners of the shaft. This makes a correct rectangle only when the direction
        // lies along an axis, as the four callers' do. Pointing down at size 100, the corners are
        // (-15, 3) and (15, -45) from the centre; Min and Max then order them so width and height
        // are positive.
        var a = centre + way * (size * 0.03f) + side * (size * 0.15f);
        var b = centre - way * (size * 0.45f) - side * (size * 0.15f);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        Raylib.DrawRectangleRec(new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y), tint);
    }

    /// <summary>
    /// With Y down, a positive result means the turn from a to b is clockwise on screen.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

}
