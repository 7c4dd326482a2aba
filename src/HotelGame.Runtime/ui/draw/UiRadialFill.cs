using System.Numerics;

namespace Platform.UI;

/// <summary>The shape of a radial fill, for a renderer to draw as a triangle fan.</summary>
public static class UiRadialFill
{
    /// <summary>Most points <see cref="GetPolygon"/> writes.</summary>
    public const int MaxPoints = 7;

    /// <summary>
    /// Writes the outline of the filled part of <paramref name="rect"/> (window pixels, Y down) into
    /// <paramref name="points"/>: the centre first, then points along the edge from the origin, sweeping
    /// <paramref name="amount"/> of a full turn. Returns how many points were written (0 when nothing is filled);
    /// a fan from the first point over each following pair covers the pie.
    /// </summary>
    public static int GetPolygon(UiRect rect, float amount, FillOrigin origin, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxPoints) throw new ArgumentException($"Needs room for {MaxPoints} points", nameof(points));
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        var center = rect.Center;
        var half = rect.Size * 0.5f;
        // Angles on screen (Y down): 0 points right, a quarter turn points down.
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => MathF.PI * 1.5f,
        };
        var direction = clockwise ? 1f : -1f;
        var sweep = amount * MathF.PI * 2f;
        var count = 0;
        points[count++] = center;
        points[count++] = OnEdge(center, half, start);
        // Each corner the sweep passes becomes a point, so the pie follows the rectangle's edge.
        for (var corner = 0; corner < 4; corner++)
        {
            var next = NextCornerAngle(start, direction, corner);
            if (MathF.Abs(next - start) >= sweep) break;
            points[count++] = OnEdge(center, half, next);
        }
        points[count++] = OnEdge(center, half, start + direction * sweep);
        return count;
    }

    private static float NextCornerAngle(float start, float direction, int skip)
    {
        var quarter = MathF.PI * 0.5f;
        var firstOffset = MathF.PI * 0.25f;
        // The first corner strictly past start in the sweep direction, then the following ones.
        var k = direction > 0f ? MathF.Floor((start - firstOffset) / quarter) + 1f : MathF.Ceiling((start - firstOffset) / quarter) - 1f;
        return firstOffset + (k + direction * skip) * quarter;
    }

    // Angles are taken in the rectangle's own proportions, so corners sit at odd eighths of a turn whatever its shape.
    private static Vector2 OnEdge(Vector2 center, Vector2 half, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var reach = MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return center + dir / reach * half;
    }
}
