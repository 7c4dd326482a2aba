using HotelGame.Desktop.Cli;
using HotelGame.Desktop.Render;

namespace HotelGame.Desktop.Window;

/// <summary>How the window opens and paces itself, from the command line.</summary>
public sealed record WindowSettings(int Width, int Height, bool Fullscreen, EdgeSmoothing Edges, int? MaxFps, int? FrameLimit,
    float? GameSecondsLimit, string? ScreenshotPath, string? ReportPath, bool SizeGiven = false)
{
    public static WindowSettings From(GameOptions options) => new(options.WindowWidth, options.WindowHeight, options.Fullscreen,
        options.Edges, options.MaxFps, options.Frames, options.Seconds, options.ScreenshotPath, options.ReportPath,
        options.WindowSizeGiven);

    /// <summary>
    /// Frames per second to hold: the override when given, else the player's frame cap; 0 or less is uncapped.
    /// </summary>
    public int TargetFps(int frameCap) => MaxFps ?? frameCap;

    /// <summary>Vertical sync as the player set it, unless --max-fps asks for a rate of its own.</summary>
    public bool VSync(bool playerSetting) => MaxFps == null && playerSetting;
}
