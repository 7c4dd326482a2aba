using System.Text.Json.Nodes;
using HotelGame.Desktop.Host;

namespace HotelGame.Desktop.Window;

/// <summary>
/// Where each frame's draw time goes: walking the scene, submitting the 3D meshes, the UI, and presenting (where
/// software GL waits for its rasteriser threads to shade the frame's pixels). Summed up from the end of the warm-up.
/// </summary>
public sealed class DrawPhases
{
    private readonly PhaseTimes _collect;
    private readonly PhaseTimes _submit;
    private readonly PhaseTimes _ui;
    private readonly PhaseTimes _present;

    public DrawPhases(int capacity)
    {
        _collect = new PhaseTimes(capacity);
        _submit = new PhaseTimes(capacity);
        _ui = new PhaseTimes(capacity);
        _present = new PhaseTimes(capacity);
    }

    public void Add(float collectMs, float submitMs, float uiMs, float presentMs)
    {
        _collect.Add(collectMs);
        _submit.Add(submitMs);
        _ui.Add(uiMs);
        _present.Add(presentMs);
    }

    public JsonObject ToJson() => new()
    {
        ["collect"] = RunReport.SummaryJson(_collect.Summarise(FrameStats.WarmupFrames)),
        ["submit"] = RunReport.SummaryJson(_submit.Summarise(FrameStats.WarmupFrames)),
        ["ui"] = RunReport.SummaryJson(_ui.Summarise(FrameStats.WarmupFrames)),
        ["present"] = RunReport.SummaryJson(_present.Summarise(FrameStats.WarmupFrames)),
    };
}
