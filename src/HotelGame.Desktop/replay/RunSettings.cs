using System.Globalization;
using HotelGame.Desktop.Cli;
using Platform.Replay;

namespace HotelGame.Desktop.Replay;

/// <summary>The options that shape what the game does, as a recording keeps them, and back.</summary>
public static class RunSettings
{
    public const string Autoplay = "autoplay";
    public const string SteeringNoise = "steeringNoise";
    public const string Intro = "intro";
    public const string BotHands = "botHands";

    public static Dictionary<string, string> From(GameOptions options) => new()
    {
        [Autoplay] = options.Autoplay ? "true" : "false",
        [SteeringNoise] = options.SteeringNoise.ToString("R", CultureInfo.InvariantCulture),
        [Intro] = options.ShowsIntro ? "true" : "false",
        [BotHands] = options.BotHands.ToString(),
    };

    /// <summary><paramref name="options"/> with the recorded run's seed, bot, noise and intro.</summary>
    public static GameOptions Apply(GameOptions options, RecordingHeader header)
    {
        var noise = float.TryParse(header.Setting(SteeringNoise), NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : 0f;
        return options with
        {
            Seed = header.Seed,
            Autoplay = header.Setting(Autoplay) == "true",
            SteeringNoise = noise,
            Headless = !options.ReplayInWindow,
            IntroShown = header.Setting(Intro) == "true",
            // Recordings made before the bot had keys kept no hands: it pressed with a finger then.
            BotHands = Enum.TryParse<Game.AutoPlay.BotHands>(header.Setting(BotHands), out var hands) ? hands : Game.AutoPlay.BotHands.Pointer,
        };
    }
}
