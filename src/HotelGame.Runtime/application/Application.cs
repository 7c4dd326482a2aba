/*
 * Forwards each static call to the services of whichever runtime is current at that moment; no
 * state is kept here, so settings and requests belong to that runtime.
 */
namespace Platform;

/// <summary>Static view of the current runtime's <see cref="ApplicationServices"/>.</summary>
public static class Application
{
    private static ApplicationServices Services => Runtime.Current.Application;

    public static int TargetFrameRate
    {
        get => Services.TargetFrameRate;
        set => Services.TargetFrameRate = value;
    }

    public static int VSyncCount
    {
        get => Services.VSyncCount;
        set => Services.VSyncCount = value;
    }

    public static bool RunInBackground
    {
        get => Services.RunInBackground;
        set => Services.RunInBackground = value;
    }

    public static bool QuitRequested
    {
        get => Services.QuitRequested;
        set => Services.QuitRequested = value;
    }

    public static NetworkReachability InternetReachability => Services.InternetReachability;

    /// <summary>
    /// The first read loads or creates the identifier and caches it, so a data path set afterwards
    /// no longer affects it.
    /// </summary>
    public static string DeviceUniqueIdentifier => Services.DeviceUniqueIdentifier;

    public static string Version => Services.Version;

    /// <summary>The folder where the player's data lives (screenshots go under it too).</summary>
    public static string PersistentDataPath => Services.DataPath ?? DataDirectory.DefaultPath();

    /// <summary>
    /// Only raises the quit flag and returns, so the caller's code runs on.
    /// </summary>
    public static void Quit() => Services.Quit();

    public static bool OpenURL(string url) => Services.OpenURL(url);

    /// <summary>
    /// Queues the path, made absolute at once; a blank one throws.
    /// </summary>
    public static void RequestScreenshot(string path) => Services.RequestScreenshot(path);
}
