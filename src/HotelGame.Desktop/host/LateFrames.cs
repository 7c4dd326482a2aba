using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace HotelGame.Desktop.Host;

/// <summary>
/// The steady frames over 16 ms of a window run, one by one, for the report: when each came (wall clock, to set
/// beside the log's lines, and game time), where its time went, whether a collection ran in it, and whether the
/// game thread waited (a lock, a disk flush) or was pushed off its core by other programs. Only kept with
/// --report; the arrays are sized up front, so measuring adds no garbage of its own.
/// </summary>
public sealed class LateFrames
{
    /// <summary>Late frames kept one by one; later ones are only counted.</summary>
    public const int MaxKept = 400;

    private readonly Entry[] _kept = new Entry[MaxKept];
    private int _count;
    private int _total;
    private long _lastEnd;
    private Snapshot _start;

    /// <summary>Marks the start of a frame: what the next <see cref="FrameEnded"/> compares against.</summary>
    public void FrameStarting() => _start = Snapshot.Take();

    /// <summary>
    /// Ends the frame begun at <see cref="FrameStarting"/>: kept when it counts (a steady frame of the hotel) and
    /// the time since the previous frame ended was over the budget of <paramref name="targetFps"/>: 16 ms uncapped,
    /// its slot and 2 ms more under a cap (at 60 a frame that waits for its slot takes 16.7 ms and is on time).
    /// </summary>
    public void FrameEnded(int frame, bool counting, double gameSeconds, int targetFps, in FramePhaseMs phases)
    {
        var end = Stopwatch.GetTimestamp();
        var interval = _lastEnd == 0 ? 0f : (float)Stopwatch.GetElapsedTime(_lastEnd, end).TotalMilliseconds;
        var frameMs = (float)Stopwatch.GetElapsedTime(_start.Ticks, end).TotalMilliseconds;
        _lastEnd = end;
        var budget = targetFps > 0 ? Math.Max(Summary.BudgetMs, 1000f / targetFps + 2f) : Summary.BudgetMs;
        if (!counting || interval <= budget) return;
        _total++;
        if (_count == _kept.Length) return;
        var now = Snapshot.Take();
        _kept[_count++] = new Entry(frame, DateTime.UtcNow.AddMilliseconds(-frameMs), gameSeconds, frameMs, interval, phases,
            now.Gen0 - _start.Gen0, now.Gen1 - _start.Gen1, now.Gen2 - _start.Gen2,
            (float)(now.Paused - _start.Paused).TotalMilliseconds, now.Allocated - _start.Allocated, now.Usage - _start.Usage);
    }

    public JsonObject ToJson()
    {
        var frames = new JsonArray();
        for (var i = 0; i < _count; i++) frames.Add(_kept[i].ToJson());
        return new JsonObject { ["count"] = _total, ["frames"] = frames };
    }

    private readonly record struct Snapshot(long Ticks, int Gen0, int Gen1, int Gen2, TimeSpan Paused, long Allocated, ThreadUsage Usage)
    {
        public static Snapshot Take() => new(Stopwatch.GetTimestamp(), GC.CollectionCount(0), GC.CollectionCount(1),
            GC.CollectionCount(2), GC.GetTotalPauseDuration(), GC.GetAllocatedBytesForCurrentThread(), ThreadUsage.Now());
    }

    private readonly record struct Entry(int Frame, DateTime StartedUtc, double GameSeconds, float FrameMs, float IntervalMs,
        FramePhaseMs Phases, int Gen0, int Gen1, int Gen2, float GcPauseMs, long AllocatedBytes, ThreadUsage Usage)
    {
        public JsonObject ToJson() => new()
        {
            ["frame"] = Frame,
            ["startedUtc"] = StartedUtc.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture),
            ["gameSeconds"] = Math.Round(GameSeconds, 2),
            ["frameMs"] = Round(FrameMs),
            ["sincePreviousMs"] = Round(IntervalMs),
            ["longest"] = Phases.Longest(),
            ["ms"] = new JsonObject
            {
                ["update"] = Round(Phases.Update),
                ["collect"] = Round(Phases.Collect),
                ["submit"] = Round(Phases.Submit),
                ["ui"] = Round(Phases.Ui),
                ["present"] = Round(Phases.Present),
                ["otherDraw"] = Round(Phases.OtherDraw),
                ["wait"] = Round(Phases.Wait),
            },
            ["gc"] = new JsonObject { ["gen0"] = Gen0, ["gen1"] = Gen1, ["gen2"] = Gen2, ["pauseMs"] = Round(GcPauseMs) },
            ["allocatedBytes"] = AllocatedBytes,
            ["thread"] = new JsonObject
            {
                ["cpuMs"] = Round(Usage.CpuMicroseconds / 1000f),
                ["waits"] = Usage.Waits,
                ["preemptions"] = Usage.Preemptions,
                ["minorFaults"] = Usage.MinorFaults,
                ["majorFaults"] = Usage.MajorFaults,
                ["blocksIn"] = Usage.BlocksIn,
                ["blocksOut"] = Usage.BlocksOut,
            },
        };

        private static double Round(float v) => Math.Round(v, 2);
    }
}
