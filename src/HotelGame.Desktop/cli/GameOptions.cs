using HotelGame.Desktop.Render;

namespace HotelGame.Desktop.Cli;

/// <summary>What the command line asked for, already checked.</summary>
public sealed record GameOptions
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public string? DataDir { get; init; }
    public bool Reset { get; init; }
    public int? Seed { get; init; }
    public bool Autoplay { get; init; }
    public string? ReportPath { get; init; }
    public string? ScreenshotPath { get; init; }
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    /// <summary>Whether --window named a size, which wins over the size the window was last closed at.</summary>
    public bool WindowSizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public int? MaxFps { get; init; }
    public EdgeSmoothing Edges { get; init; }
    public bool Showroom { get; init; }
    /// <summary>Extra walking figures placed in the hotel for measurements; 0 for none.</summary>
    public int Crowd { get; init; }
    /// <summary>Information lines on the console too, not only in the log file.</summary>
    public bool Verbose { get; init; }
    /// <summary>Where the run is recorded; null for the data folder's own recording of the run.</summary>
    public string? RecordPath { get; init; }
    public string? ReplayPath { get; init; }

    /// <summary>Open the hotel editor instead of the game.</summary>
    public bool Editor { get; init; }

    /// <summary>The level file the editor opens; null for a new hotel.</summary>
    public string? EditorPath { get; init; }

    /// <summary>A level file played as a hotel of its own instead of the shipped hotels.</summary>
    public string? LevelPath { get; init; }
    /// <summary>--window was given (with or without a size): a replay shows in the window.</summary>
    public bool ReplayInWindow { get; init; }
    /// <summary>How much the bot wobbles its steering, 0 to 1.</summary>
    public float SteeringNoise { get; init; }

    /// <summary>How the bot presses the screens: a finger, or keys or a gamepad alone (<c>--bot-hands</c>).</summary>
    public Game.AutoPlay.BotHands BotHands { get; init; }

    /// <summary>Where a headless run saves the mix of what it played, as a WAV file.</summary>
    public string? RecordAudioPath { get; init; }

    /// <summary>Straight to the hotel, past the splash and the menu.</summary>
    public bool SkipIntro { get; init; }

    /// <summary>
    /// The splash and the menu come first in the window, and in a headless run that plays itself (the bot presses
    /// Accept and Play); a headless run without the bot has nobody to press them and starts in the hotel.
    /// </summary>
    public bool ShowsIntro => IntroShown ?? (!SkipIntro && !Showroom && (!Headless || Autoplay));

    /// <summary>Set by a replay: whether the recorded run began with the splash and the menu.</summary>
    public bool? IntroShown { get; init; }
}
