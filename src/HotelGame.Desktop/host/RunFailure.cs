using Game;
using Platform;

namespace HotelGame.Desktop.Host;

/// <summary>How a run, with a window or without, ends on an exception: what the user reads and the exit code.</summary>
public static class RunFailure
{
    /// <summary>
    /// Bad content and a failing save store are the user's to mend, told in one line (exit code 2); anything else is a
    /// crash, logged whole and counted in <paramref name="unhandled"/> (exit code 1).
    /// </summary>
    /// <summary>The store failed a write: the run stops with this one line, which covers a full disk's other failures.</summary>
    public static void StoreStopped(Exception e)
    {
        Console.Error.WriteLine("HotelGame: " + e.Message + "; the game stopped so that nothing more is lost");
        FullDisk.SavesStopped();
    }

    public static int Report(Exception e, ref int unhandled)
    {
        switch (e)
        {
            case ContentException:
                Console.Error.WriteLine(e.Message);
                return 2;
            case Platform.Replay.RecordingException:
                Console.Error.WriteLine("HotelGame: " + e.Message);
                return 2;
            case PreferenceStoreException:
                StoreStopped(e);
                return 2;
            default:
                unhandled++;
                Log.Exception(e);
                return 1;
        }
    }
}
