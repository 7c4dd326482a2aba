using System.Numerics;
using Raylib_cs;

namespace HotelGame.Desktop.UI;

/// <summary>
/// The F3 panel: frames per second and frame, update and draw times averaged over half a second, plus what the
/// renderer drew. Its text is rebuilt twice a second, not every frame.
/// </summary>
public sealed class DebugOverlay
{
    private const float RefreshSeconds = 0.5f;

    private string _fpsLine = "…";
    private string _detailLine = "";
    private float _elapsed;
    private int _frames;
    private float _frameMs, _updateMs, _drawMs;

    public bool Visible { get; set; }

    public void Record(float seconds, float frameMs, float updateMs, float drawMs, int drawCalls, int instances, int characters)
    {
        _elapsed += seconds;
        _frames++;
        _frameMs += frameMs;
        _updateMs += updateMs;
        _drawMs += drawMs;
        if (_elapsed < RefreshSeconds) return;
        var fps = _frames / _elapsed;
        _fpsLine = $"{fps:0} fps   {_frameMs / _frames:0.00} ms";
        _detailLine = $"update {_updateMs / _frames:0.00} ms · draw {_drawMs / _frames:0.00} ms · {drawCalls} calls · {instances} shapes · {characters} figures";
        _elapsed = 0;
        _frames = 0;
        _frameMs = _updateMs = _drawMs = 0;
    }

    /// <summary>Bottom left, out of the way of the top bar.</summary>
    public void Draw(UiPainter painter, int height)
    {
        if (!Visible) return;
        var s = painter.Scale;
        var big = 26f * s;
        var small = 16f * s;
        var width = MathF.Max(painter.Bold.Measure(_fpsLine, big).X, painter.Regular.Measure(_detailLine, small).X) + 28f * s;
        var top = height - 82f * s;
        painter.Panel(new Rectangle(12f * s, top, width, 70f * s), Palette.Panel, 12f);
        painter.Bold.Draw(_fpsLine, new Vector2(26f * s, top + 8f * s), big, Palette.Text);
        painter.Regular.Draw(_detailLine, new Vector2(26f * s, top + 40f * s), small, Palette.Text);
    }
}
