/*
 * Holds one case's timings in nanoseconds and its bytes per call, and prints them as an aligned
 * row.
 */
namespace HotelGame.Bench;

public sealed record BenchResult(string Name, double MedianNs, double P99Ns, double MaxNs, double BytesPerCall)
{
    public override string ToString() =>
        $"{Name,-52} median {Format(MedianNs),10}  p99 {Format(P99Ns),10}  max {Format(MaxNs),10}  alloc {BytesPerCall,8:0.#} B/call";

    /// <summary>
    /// 1500 ns prints as 1.50 us.
    /// </summary>
    private static string Format(double ns) => ns switch
    {
        < 1_000 => $"{ns:0.0} ns",
        < 1_000_000 => $"{ns / 1_000:0.00} us",
        _ => $"{ns / 1_000_000:0.00} ms",
    };
}
