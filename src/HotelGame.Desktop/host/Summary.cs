/*
 * Reduces a series of frame times to four figures rounded to four decimals, with an empty series
 * giving all zeros.
 */
namespace HotelGame.Desktop.Host;

/// <summary>Mean, median, 99th percentile and maximum of a series of milliseconds.</summary>
public sealed record Summary(double Mean, double P50, double P99, double Max)
{
    public static Summary Of(float[] values, int count) => Of(values.AsSpan(0, count));

    public static Summary Of(ReadOnlySpan<float> values)
    {
        var count = values.Length;
        if (count == 0) return new Summary(0, 0, 0, 0);
        // Sorting a copy leaves the caller's samples in their recorded order.
        var sorted = values.ToArray();
        Array.Sort(sorted);
        double sum = 0;
        foreach (var v in sorted) sum += v;
        return new Summary(Round(sum / count), Round(At(sorted, 0.5)), Round(At(sorted, 0.99)), Round(sorted[^1]));
    }

    /// <summary>
    /// Nearest rank, without interpolation: for 10 values, 0.5 gives index 4 and 0.99 gives
    /// ceil(9.9) - 1 = 9, the maximum.
    /// </summary>
    private static double At(float[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static double Round(double v) => Math.Round(v, 4);
}
