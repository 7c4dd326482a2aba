using System.Text.Json.Nodes;
using HotelGame.Desktop.Host;

namespace HotelGame.Desktop.Window;

/// <summary>
/// The hotel's own frames for the report: past the warm-up frames (which load the hotel and warm the JIT up) and
/// not covered by a loading screen, whose frames draw no hotel and are cheap, so they would flatter the figures.
/// </summary>
public sealed class SteadyFrames
{
    private readonly PhaseTimes _updates;
    private readonly PhaseTimes _draws;
    private readonly PhaseTimes _frames;
    private int _loadingScreenFrames;
    private bool _counting;

    public SteadyFrames(int capacity)
    {
        _updates = new PhaseTimes(capacity);
        _draws = new PhaseTimes(capacity);
        _frames = new PhaseTimes(capacity);
    }

    /// <summary>Whether the frame last added counts as one of the hotel's own.</summary>
    public bool Counting => _counting;

    /// <summary>One frame's update and draw; <paramref name="frameIndex"/> counts from 0.</summary>
    public void Add(int frameIndex, bool sceneHidden, float updateMs, float drawMs)
    {
        if (sceneHidden) _loadingScreenFrames++;
        _counting = !sceneHidden && frameIndex >= FrameStats.WarmupFrames;
        if (!_counting) return;
        _updates.Add(updateMs);
        _draws.Add(drawMs);
    }

    /// <summary>The whole of the frame last added, waiting for the next one included; kept only if that frame counts.</summary>
    public void AddFrameTime(float ms)
    {
        if (_counting) _frames.Add(ms);
    }

    public JsonObject ToJson()
    {
        var frameMs = _frames.Summarise();
        return new JsonObject
        {
            ["fromFrame"] = FrameStats.WarmupFrames,
            ["frames"] = _frames.Count,
            ["loadingScreenFrames"] = _loadingScreenFrames,
            ["fps"] = frameMs.Mean > 0 ? Math.Round(1000.0 / frameMs.Mean, 1) : 0,
            ["updateMs"] = RunReport.SummaryJson(_updates.Summarise()),
            ["drawMs"] = RunReport.SummaryJson(_draws.Summarise()),
            ["frameMs"] = RunReport.SummaryJson(frameMs),
            ["framesOver16Ms"] = frameMs.OverBudget,
        };
    }
}
