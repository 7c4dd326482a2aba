namespace Platform;

// Interim until the application services land.
public static class Application
{
    public static int TargetFrameRate { get; set; }
    public static int VSyncCount { get; set; }
    public static bool RunInBackground { get; set; }
    public static bool QuitRequested { get; set; }
}
