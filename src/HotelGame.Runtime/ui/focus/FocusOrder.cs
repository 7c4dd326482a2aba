using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Where the focus goes: the first widget in reading order (rows from the top, left to right in a row), and from
/// a widget the nearest one that way, favouring those in line with it. With none that way, up and down go on in
/// reading order, round to the start; left and right stay, so a held sideways way never runs through a column.
/// </summary>
public static class FocusOrder
{
    /// <summary>True when <paramref name="a"/> is read before <paramref name="b"/> (screen rectangles, Y up).</summary>
    public static bool ReadsBefore(UiRect a, UiRect b)
    {
        var rowTolerance = MathF.Min(a.Height, b.Height) * 0.5f;
        var dy = a.Center.Y - b.Center.Y;
        if (MathF.Abs(dy) > rowTolerance) return dy > 0f;
        return a.Center.X < b.Center.X;
    }

    /// <summary>The index in <paramref name="rects"/> (kept in reading order) to go to from <paramref name="from"/>.</summary>
    public static int Next(List<UiRect> rects, int from, Vector2 way)
    {
        var origin = rects[from].Center;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < rects.Count; i++)
        {
            if (i == from) continue;
            var d = rects[i].Center - origin;
            var along = Vector2.Dot(d, way);
            // As far that way as reading order counts a new row or column, or two neighbours would send the focus
            // back and forth between them.
            var extent = way.X != 0f ? MathF.Min(rects[i].Width, rects[from].Width) : MathF.Min(rects[i].Height, rects[from].Height);
            if (along <= MathF.Max(1f, extent * 0.5f)) continue;
            var across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        if (best >= 0) return best;
        if (way.X != 0f) return from;
        var step = way.X > 0f || way.Y < 0f ? 1 : -1;
        return (from + step + rects.Count) % rects.Count;
    }
}
