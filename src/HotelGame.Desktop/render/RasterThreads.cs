using System.Runtime.InteropServices;

namespace HotelGame.Desktop.Render;

/// <summary>
/// Leaves a core to the main thread when GL is Mesa's software rasteriser, which otherwise starts a shading thread
/// for every core: while they all shade the scene, the main thread (which does the vertex work of the figures and
/// the interface) and the X server (which takes the finished picture) wait for a core of their own. Set before the
/// window opens, since the driver reads it when it starts; a value the user set is kept, and other drivers ignore it.
/// </summary>
public static partial class RasterThreads
{
    public const string Variable = "LP_NUM_THREADS";

    // With fewer cores the shading threads are too few to spare one.
    private const int FewestCores = 4;

    public static void LeaveCoreForMainThread()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (Choose(Environment.GetEnvironmentVariable(Variable), Environment.ProcessorCount) is not { } threads) return;
        // The driver reads the C library's environment, which .NET's own setter does not reach.
        SetEnv(Variable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
    }

    /// <summary>The shading threads to ask for, or null to leave the driver's choice (or the user's) alone.</summary>
    public static int? Choose(string? current, int cores) => current == null && cores >= FewestCores ? cores - 1 : null;

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
