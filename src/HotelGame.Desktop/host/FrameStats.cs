using System.Diagnostics;

namespace HotelGame.Desktop.Host;

/// <summary>
/// Per-frame figures of a run, kept in arrays sized up front so that measuring adds no garbage of its own.
/// Allocation is counted only inside the measured section, and only after the warm-up frames.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames left out of steady-state figures: they load the hotel and warm the JIT up.</summary>
    public const int WarmupFrames = 120;

    /// <summary>Frames whose times are kept (some five hours at 60 per second); a longer run keeps counting them.</summary>
    public const int MaxKeptFrames = 1 << 20;

    /// <summary>Frames whose times the report lists one by one: where first-use costs show.</summary>
    public const int FirstFrames = 10;

    private readonly float[] _frameMs;
    private long _steadyAllocated;
    private long _totalAllocated;
    private int _steadyFrames;
    private long _sectionStart;
    private long _sectionAllocStart;

    public FrameStats(int capacity) => _frameMs = new float[Math.Clamp(capacity, 1, MaxKeptFrames)];

    public int Frames { get; private set; }

    public void BeginFrame()
    {
        _sectionAllocStart = GC.GetAllocatedBytesForCurrentThread();
        _sectionStart = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        var ms = (float)Stopwatch.GetElapsedTime(_sectionStart).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _sectionAllocStart;
        _totalAllocated += allocated;
        if (Frames >= WarmupFrames || Frames >= _frameMs.Length / 2)
        {
            _steadyAllocated += allocated;
            _steadyFrames++;
        }
        if (Frames < _frameMs.Length) _frameMs[Frames] = ms;
        Frames++;
    }

    public double SteadyAllocatedBytesPerFrame => _steadyFrames == 0 ? 0 : _steadyAllocated / (double)_steadyFrames;

    public long TotalAllocatedBytes => _totalAllocated;

    public Summary FrameMilliseconds() => Summary.Of(_frameMs, Math.Min(Frames, _frameMs.Length));

    /// <summary>Milliseconds of each of the first frames, in order (fewer if the run was shorter).</summary>
    public ReadOnlySpan<float> FirstFrameMilliseconds() => _frameMs.AsSpan(0, Math.Min(Math.Min(Frames, FirstFrames), _frameMs.Length));

    /// <summary>Every frame past the warm-up ones: where a steady run's spikes show.</summary>
    public Summary SteadyMilliseconds()
    {
        var kept = Math.Min(Frames, _frameMs.Length);
        var from = Math.Min(WarmupFrames, kept);
        return Summary.Of(_frameMs.AsSpan(from, kept - from));
    }

    /// <summary>The warm-up frames alone: where loading the hotel and the first draws show as spikes.</summary>
    public Summary WarmupMilliseconds() => Summary.Of(_frameMs, Math.Min(Math.Min(Frames, WarmupFrames), _frameMs.Length));
}
