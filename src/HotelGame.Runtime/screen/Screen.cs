/*
 * Forwards each read to the display of whichever runtime is current at that moment; nothing is
 * cached, so values follow a resize at once.
 */
using System.Drawing;

namespace Platform;

/// <summary>Static view of the current runtime's screen (<see cref="DisplayState"/>).</summary>
public static class Screen
{
    private static DisplayState Display => Runtime.Current.Display;

    public static int Width => Display.Width;

    public static int Height => Display.Height;

    public static float Dpi => Display.Dpi;

    public static ScreenOrientation Orientation => Display.Orientation;

    public static RectangleF SafeArea => Display.SafeArea;
}
