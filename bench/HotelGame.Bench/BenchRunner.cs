using System.Diagnostics;

namespace HotelGame.Bench;

/// <summary>
/// Times one operation in batches and reports the median and p99 per call, and the bytes it allocates per call
/// once warmed up (so a steady-state path that allocates shows up as a non-zero figure).
/// </summary>
public sealed class BenchRunner
{
    private readonly List<BenchResult> _results = new();
    private readonly string? _filter;

    public BenchRunner(string? filter) => _filter = filter;

    public IReadOnlyList<BenchResult> Results => _results;

    public void Run(string name, Action op, int callsPerBatch = 1000, int batches = 60)
    {
        if (_filter != null && !name.Contains(_filter, StringComparison.OrdinalIgnoreCase)) return;
        for (var i = 0; i < callsPerBatch * 3; i++) op();
        var samples = new double[batches];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var b = 0; b < batches; b++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < callsPerBatch; i++) op();
            samples[b] = Stopwatch.GetElapsedTime(start).TotalNanoseconds / callsPerBatch;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Add(name, samples, allocated / (double)(callsPerBatch * batches));
    }

    /// <summary>Times single calls (each one a sample), for operations that take long or touch the disk.</summary>
    public void RunEach(string name, Action op, int calls = 2000, int warmup = 100)
    {
        if (_filter != null && !name.Contains(_filter, StringComparison.OrdinalIgnoreCase)) return;
        for (var i = 0; i < warmup; i++) op();
        var samples = new double[calls];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
        {
            var start = Stopwatch.GetTimestamp();
            op();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Add(name, samples, allocated / (double)calls);
    }

    /// <summary>Whether the filter lets a case of this name run.</summary>
    public bool Wants(string name) => _filter == null || name.Contains(_filter, StringComparison.OrdinalIgnoreCase);

    /// <summary>Reports samples (nanoseconds each) that the case measured itself.</summary>
    public void Report(string name, double[] samples, double bytesPerCall) => Add(name, samples, bytesPerCall);

    /// <summary>Records a figure measured by the case itself.</summary>
    public void Record(BenchResult result) => _results.Add(result);

    private void Add(string name, double[] samples, double bytesPerCall)
    {
        Array.Sort(samples);
        var result = new BenchResult(name, Percentile(samples, 0.5), Percentile(samples, 0.99), samples[^1], bytesPerCall);
        _results.Add(result);
        Console.WriteLine(result);
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
