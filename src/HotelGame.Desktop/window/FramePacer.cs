using System.Diagnostics;
using System.Threading;

namespace HotelGame.Desktop.Window;

/// <summary>
/// Holds the frame rate by waiting for the next frame's start: sleeping while there is time, spinning the last
/// fraction of a millisecond. A frame that ran late starts the schedule again rather than rushing to catch up.
/// </summary>
public sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _next;

    public void Wait(int fps)
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (fps <= 0)
        {
            _next = now;
            return;
        }
        var period = 1.0 / fps;
        _next += period;
        if (_next < now - period) _next = now;
        while (true)
        {
            var left = _next - _clock.Elapsed.TotalSeconds;
            if (left <= 0) return;
            if (left > 0.0015) Thread.Sleep(TimeSpan.FromSeconds(left - 0.001));
            else Thread.SpinWait(64);
        }
    }
}
