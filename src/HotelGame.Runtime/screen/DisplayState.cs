using System.Drawing;
using Platform.UI;

namespace Platform;

/// <summary>
/// The screen the game shows on: its size and dpi are the UI's <see cref="UiScreen"/> (the window host keeps it at
/// the window's size; headless runs keep 1280 x 720); the safe area is the part no notch or system bar covers,
/// the whole screen unless the host says otherwise.
/// </summary>
public sealed class DisplayState
{
    private readonly UiScreen _screen;
    private RectangleF? _safeArea;

    internal DisplayState(UiScreen screen) => _screen = screen;

    public int Width => _screen.Width;

    public int Height => _screen.Height;

    public float Dpi => _screen.Dpi;

    public ScreenOrientation Orientation => _screen.Height > _screen.Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>In pixels from the bottom-left, like screen points; clipped to the screen.</summary>
    public RectangleF SafeArea
    {
        get
        {
            var full = new RectangleF(0, 0, Width, Height);
            if (_safeArea is not { } area) return full;
            area.Intersect(full);
            return area;
        }
    }

    /// <summary>Sets the window size (the UI follows), and optionally the dpi.</summary>
    public void SetSize(int width, int height, float? dpi = null)
    {
        if (dpi is { } d && !(d > 0f)) throw new ArgumentOutOfRangeException(nameof(dpi), d, "dpi must be above 0");
        _screen.SetSize(width, height);
        if (dpi is { } given) _screen.Dpi = given;
        Tap?.ScreenSized(_screen.Width, _screen.Height, _screen.Dpi);
    }

    internal Replay.IInputTap? Tap { get; set; }

    /// <summary>Sets the safe area; null gives the whole screen back.</summary>
    public void SetSafeArea(RectangleF? area) => _safeArea = area;
}
