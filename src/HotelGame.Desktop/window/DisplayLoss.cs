using System.Runtime.InteropServices;

namespace HotelGame.Desktop.Window;

/// <summary>
/// Ends the run in order when the connection to the X server is lost (the server stopped, the window was closed from
/// outside its event loop). Xlib then calls its handler from inside the poll of events and exits as soon as the
/// handler returns, so the handler never returns: it ends the run the way closing the window does (report, the
/// recording's end, the store's last checkpoint, the log) and exits with code 2, as a missing display does.
/// </summary>
public static class DisplayLoss
{
    public const int ExitCode = 2;

    private static IoErrorHandler? _handler;
    private static Action? _endRun;

    private delegate int IoErrorHandler(IntPtr display);

    /// <summary>Has <paramref name="endRun"/> run, once, if the display goes; false where there is no Xlib.</summary>
    public static bool Watch(Action endRun)
    {
        if (!OperatingSystem.IsLinux()) return false;
        _endRun = endRun;
        _handler ??= OnLost;
        try
        {
            XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(_handler));
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static int OnLost(IntPtr display)
    {
        var endRun = System.Threading.Interlocked.Exchange(ref _endRun, null);
        try
        {
            Game.Log.Warning("The connection to the display was lost; the run ends here");
            endRun?.Invoke();
            Console.Error.WriteLine("HotelGame: the connection to the display was lost; the run ended there");
        }
        catch (Exception e)
        {
            Platform.RuntimeLog.Exception(e);
        }
        finally
        {
            Platform.RuntimeLog.Flush();
        }
        Environment.Exit(ExitCode);
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(IntPtr handler);
}
