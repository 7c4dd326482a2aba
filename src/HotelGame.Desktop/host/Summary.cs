namespace HotelGame.Desktop.Host;

/// <summary>
/// Mean, median, 99th and 99.9th percentile and maximum of a series of milliseconds, and how many of them missed a
/// 60 Hz frame (<see cref="BudgetMs"/>).
/// </summary>
public sealed record Summary(double Mean, double P50, double P99, double P999, double Max, int OverBudget)
{
    public const float BudgetMs = 16f;

    public static Summary Of(float[] values, int count) => Of(values.AsSpan(0, count));

    public static Summary Of(ReadOnlySpan<float> values)
    {
        var count = values.Length;
        if (count == 0) return new Summary(0, 0, 0, 0, 0, 0);
        var sorted = values.ToArray();
        Array.Sort(sorted);
        double sum = 0;
        var over = 0;
        foreach (var v in sorted)
        {
            sum += v;
            if (v > BudgetMs) over++;
        }
        return new Summary(Round(sum / count), Round(At(sorted, 0.5)), Round(At(sorted, 0.99)), Round(At(sorted, 0.999)),
            Round(sorted[^1]), over);
    }

    private static double At(float[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static double Round(double v) => Math.Round(v, 4);
}
