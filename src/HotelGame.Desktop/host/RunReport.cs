/*
 * Turns the figures of a finished run into one JSON object and saves it to disk. The headless host
 * calls Build once its frame loop has ended, lets its extras hook add to the returned object, and
 * only then calls Write. Building and writing stay separate so that the object can still be
 * changed in between.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;

namespace HotelGame.Desktop.Host;

/// <summary>The JSON summary written by --report when a run ends.</summary>
public static class RunReport
{
    /// <summary>
    /// Call this at the end of the run: the collection counts and peak memory are read from the
    /// live process at this moment and cover its whole life, not just the measured frames.
    /// </summary>
    public static JsonObject Build(FrameStats stats, Runtime runtime, double wallSeconds, int unhandledExceptions)
    {
        var frame = stats.FrameMilliseconds();
        using var process = Process.GetCurrentProcess();
        var counters = new JsonObject();
        // Long and double counters stay JSON numbers; a value of another type is written as its
        // text.
        foreach (var (name, value) in Counters.Snapshot())
            counters[name] = value switch
            {
                long l => JsonValue.Create(l),
                double d => JsonValue.Create(d),
                _ => JsonValue.Create(value.ToString()),
            };
        // The per-frame allocation leaves the warm-up frames out while the total includes them, so
        // dividing the total by the frame count gives a different figure.
        return new JsonObject
        {
            ["frames"] = stats.Frames,
            ["gameSeconds"] = Math.Round(runtime.Clock.Time, 3),
            ["wallSeconds"] = Math.Round(wallSeconds, 3),
            ["frameMs"] = SummaryJson(frame),
            ["warmupFrameMs"] = SummaryJson(stats.WarmupMilliseconds()),
            ["steadyFrameMs"] = SummaryJson(stats.SteadyMilliseconds()),
            ["firstFramesMs"] = FirstFramesJson(stats),
            ["allocatedBytesPerFrame"] = Math.Round(stats.SteadyAllocatedBytesPerFrame, 1),
            ["allocatedBytesTotal"] = stats.TotalAllocatedBytes,
            ["gc"] = new JsonObject
            {
                ["gen0"] = GC.CollectionCount(0),
                ["gen1"] = GC.CollectionCount(1),
                ["gen2"] = GC.CollectionCount(2),
            },
            ["peakWorkingSetMB"] = Math.Round(process.PeakWorkingSet64 / (1024.0 * 1024.0), 1),
            ["unhandledExceptions"] = unhandledExceptions,
            ["counters"] = counters,
            ["introMs"] = IntroJson(runtime),
        };
    }

    private static JsonObject IntroJson(Runtime runtime)
    {
        var intro = new JsonObject();
        // Assigning by name means a repeated step keeps only its last time.
        foreach (var (name, ms) in Game.Menu.IntroTimes.Steps(runtime)) intro[name] = ms;
        return intro;
    }

    private static JsonArray FirstFramesJson(FrameStats stats)
    {
        var frames = new JsonArray();
        // Position in the array is the frame number, counted from zero.
        foreach (var ms in stats.FirstFrameMilliseconds()) frames.Add(Math.Round(ms, 2));
        return frames;
    }

    public static JsonObject SummaryJson(Summary s) => new()
    {
        ["mean"] = s.Mean,
        ["p50"] = s.P50,
        ["p99"] = s.P99,
        ["p999"] = s.P999,
        ["max"] = s.Max,
        ["over16Ms"] = s.OverBudget,
    };

    /// <summary>Writes the report; on failure (a full disk, say) returns a one-line reason instead of throwing.</summary>
    public static string? Write(string path, JsonObject report)
    {
        try
        {
            // Resolving the full path first gives a bare file name such as "report.json" the
            // current directory as its parent.
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Replaces a report already at this path.
            File.WriteAllText(path, report.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The headless host prints this reason and returns 2, unless the run had already
            // failed with its own code.
            return $"could not write the report \"{path}\": {e.Message}";
        }
    }
}
