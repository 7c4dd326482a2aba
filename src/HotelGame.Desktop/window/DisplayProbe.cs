using System.Runtime.InteropServices;

namespace HotelGame.Desktop.Window;

/// <summary>
/// Checks that a window can be opened before the window library tries: on Linux it does not survive a display
/// it cannot reach, so the display is opened once here first. The connection is held until the window is open: a
/// virtual server resets when its last client leaves, and the window library's connection made during the reset fails.
/// </summary>
public static partial class DisplayProbe
{
    // The one window of the process, opened on the main thread.
    private static IntPtr _held;

    /// <summary>Lets go of the connection <see cref="Problem"/> held, once the window has its own.</summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }

    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && string.IsNullOrEmpty(display)) return null;
        if (string.IsNullOrEmpty(display)) return "there is no display to open a window on (DISPLAY is not set)";
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return $"the display \"{display}\" cannot be reached";
            Release();
            _held = handle;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
