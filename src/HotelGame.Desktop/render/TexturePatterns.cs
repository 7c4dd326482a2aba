namespace HotelGame.Desktop.Render;

/// <summary>
/// The surface patterns shapes can name, drawn in code: near-white greys that the shape's colour tints. One repeat
/// covers a metre of floor or wall.
/// </summary>
public static class TexturePatterns
{
    public const int Size = 64;

    /// <summary>Names a shape may give in <c>ShapeRenderer.Texture</c>.</summary>
    public static readonly string[] Names = { "tiles", "wood", "carpet", "checker", "stripes" };

    /// <summary>Brightness (0..1) and alpha of pattern <paramref name="name"/> at pixel (x, y).</summary>
    public static (float Light, float Alpha) Sample(string name, int x, int y) => name switch
    {
        "tiles" => (Tiles(x, y), 1f),
        "wood" => (Wood(x, y), 1f),
        "carpet" => (0.93f + 0.07f * Noise(x, y), 1f),
        "checker" => (((x / 32) + (y / 32)) % 2 == 0 ? 1f : 0.88f, 1f),
        "stripes" => ((x / 8) % 2 == 0 ? 1f : 0.93f, 1f),
        "shadow" => (0f, Blob(x, y)),
        "ring" => (1f, Ring(x, y)),
        "spot" => Spot(x, y),
        "mat" => (1f, Mat(x, y)),
        _ => (1f, 1f),
    };

    private static float Tiles(int x, int y)
    {
        // Four tiles per metre with thin grout; each tile a touch lighter or darker than its neighbours.
        var gx = x % 32;
        var gy = y % 32;
        if (gx < 1 || gy < 1) return 0.80f;
        return 0.95f + 0.05f * Noise(x / 32, y / 32 + 7);
    }

    private static float Wood(int x, int y)
    {
        var plank = y / 16;
        if (y % 16 == 0) return 0.78f;
        var offset = plank * 23;
        if ((x + offset) % 64 == 0) return 0.82f;
        var grain = MathF.Sin((x + offset) * 0.35f + MathF.Sin(y * 0.9f + plank) * 1.5f);
        return 0.9f + 0.05f * grain + 0.04f * Noise(plank, 3);
    }

    private static float Blob(int x, int y)
    {
        var d = Distance(x, y);
        var t = Math.Clamp((1f - d) / 0.55f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Ring(int x, int y)
    {
        var d = Distance(x, y);
        var edge = MathF.Abs(d - 0.82f);
        return Math.Clamp(1f - (edge - 0.06f) / 0.06f, 0f, 1f);
    }

    /// <summary>
    /// A purchase spot's marker: a round pad with a soft rim, a slightly darker border and a dot inside a ring in
    /// the middle (the same from every side the camera turns to), so it reads as a place to step on, not a stain.
    /// </summary>
    private static (float Light, float Alpha) Spot(int x, int y)
    {
        var d = Distance(x, y);
        // Half faded at the pad's edge, where the spot it marks stops acting.
        var alpha = Math.Clamp((SpotArea.PadEdge + 0.06f - d) / 0.12f, 0f, 1f);
        if (d > 0.72f) return (0.84f, alpha);
        if (d < 0.2f || MathF.Abs(d - 0.42f) < 0.06f) return (0.62f, alpha);
        return (1f, alpha * 0.82f);
    }

    /// <summary>A rounded rectangle with a soft edge, for mats laid on the floor.</summary>
    private static float Mat(int x, int y)
    {
        var u = MathF.Max(0f, MathF.Abs((x + 0.5f) / Size * 2f - 1f) - 0.7f);
        var v = MathF.Max(0f, MathF.Abs((y + 0.5f) / Size * 2f - 1f) - 0.7f);
        var d = MathF.Sqrt(u * u + v * v);
        return Math.Clamp((0.27f - d) / 0.08f, 0f, 1f);
    }

    private static float Distance(int x, int y)
    {
        var dx = (x + 0.5f) / Size * 2f - 1f;
        var dy = (y + 0.5f) / Size * 2f - 1f;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>A repeatable hash in [0, 1] so every run draws the same pattern.</summary>
    private static float Noise(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
