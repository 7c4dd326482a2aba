using System.Globalization;
using Core;
using Game;
using Platform;

/// <summary>
/// The developer's screenshot key: C saves the window as "Screenshot/Screen" + local time + ".png" inside the
/// data folder, and nowhere else.
/// </summary>
public sealed class ScreenshotMaker : BehaviourComponent
{
    public const string Folder = "Screenshot";

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.C)) Take();
    }

    /// <summary>Where a screenshot taken at <paramref name="time"/> goes, under <paramref name="dataFolder"/>.</summary>
    public static string PathFor(string dataFolder, DateTime time) =>
        Path.Combine(dataFolder, Folder, "Screen" + time.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture) + ".png");

    public void Take()
    {
        var path = PathFor(Application.PersistentDataPath, DateTime.Now);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("No screenshot: " + e.Message);
            return;
        }
        Application.RequestScreenshot(path);
        Log.Info("Screenshot saved to " + path);
    }
}
