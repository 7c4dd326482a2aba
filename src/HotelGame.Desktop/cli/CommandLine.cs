/*
 * Turns the argument array into a checked GameOptions, or into a help, version or error outcome.
 * The constructor registers the option fields with one root command, and Parse lets
 * System.CommandLine read the arguments against it. Parse then screens the result, fills a
 * GameOptions and passes it through BotHandsOf, Check and Edges, which return null when content or
 * a reason when not; the first reason ends the parse. Check hands the rules about combined options
 * to ReplayProblem and ModeConflict. A new option needs a field, an entry in the constructor's
 * list, a line in Parse and a rule wherever it clashes with another option.
 */
using Game.AutoPlay;
using System.CommandLine;
using System.CommandLine.Help;
using System.Globalization;
using HotelGame.Desktop.Render;

namespace HotelGame.Desktop.Cli;

/// <summary>Parses and checks the program's options; a bad one gives a one-line reason.</summary>
public sealed class CommandLine
{
    /// <summary>The most figures --crowd adds: well past the busiest hotel.</summary>
    public const int MaxCrowd = 1000;

    /// <summary>
    /// The descriptions of these options are also the help text, since PrintHelp lets the parser
    /// print them; a change in behaviour has to be matched here.
    /// </summary>
    private readonly Option<bool> _headless = new("--headless") { Description = "Run the game loop without a window, on the virtual clock, as fast as it can" };
    private readonly Option<int?> _frames = NumberOption.Whole("--frames", "Stop after N frames", 1, int.MaxValue);
    private readonly Option<float?> _seconds = NumberOption.Decimal("--seconds", "Stop after S seconds of game time", 0f, float.MaxValue, aboveMin: true);
    private readonly Option<string?> _dataDir = new("--data-dir") { Description = "Where progress is saved (default: the user's data folder); with --replay, an empty folder the replay saves into and leaves behind" };
    private readonly Option<bool> _reset = new("--reset") { Description = "Start from an empty save" };
    /// <summary>
    /// Nullable, so that a seed of 0 differs from no seed: with --replay, even "--seed 0" is
    /// refused because the value is not null.
    /// </summary>
    private readonly Option<int?> _seed = NumberOption.Whole("--seed", "Seed of the game's random numbers", int.MinValue, int.MaxValue);
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "The game plays itself" };
    private readonly Option<string?> _report = new("--report") { Description = "Write a JSON summary of the run to FILE at exit" };
    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Save a PNG of the last frame to FILE (window only)" };
    /// <summary>
    /// The value may be left out, so a bare --window parses with a null value. Parse therefore
    /// looks at whether the option has a result at all to fill ReplayInWindow, and the size check
    /// is skipped when no value came.
    /// </summary>
    private readonly Option<string?> _window = new("--window")
    {
        Description = "Window size as WxH (default 1280x720); alone, with --replay, shows the replay in a window",
        Arity = ArgumentArity.ZeroOrOne,
    };
    private readonly Option<string?> _record = new("--record") { Description = "Record the run (its start and every frame's input) to FILE" };
    private readonly Option<string?> _replay = new("--replay") { Description = "Play a recording again, headless unless --window is given, from its own save in a scratch folder" };
    private readonly Option<string?> _level = new("--level") { Description = "Play the level file FILE (a hotel of your own, say hotels/NAME.json of the data folder), with its own saved progress" };
    /// <summary>
    /// As with --window, the value is optional: a bare --editor leaves EditorPath null while Editor
    /// is still true.
    /// </summary>
    private readonly Option<string?> _editor = new("--editor") { Description = "Open the hotel editor: a new hotel, or the level file FILE", Arity = System.CommandLine.ArgumentArity.ZeroOrOne };
    private readonly Option<float?> _steeringNoise = NumberOption.Decimal("--steering-noise", "With --autoplay: how much random wobble (0 to 1) the bot mixes into its steering", 0f, 1f);
    private readonly Option<string?> _botHands = new("--bot-hands") { Description = "With --autoplay: how the bot presses the screens' buttons: pointer (default), keys or pad" };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start in full screen" };
    /// <summary>
    /// Null means not given and 0 means uncapped, so ModeConflict tests for null and refuses
    /// "--headless --max-fps 0" as well.
    /// </summary>
    private readonly Option<int?> _maxFps = NumberOption.Whole("--max-fps", "Frame-rate cap for measurements (0 = uncapped)", 0, int.MaxValue);
    private readonly Option<bool> _msaa = new("--msaa") { Description = "Smooth edges with 4x multisampling instead of the edge filter (costly with software rendering); the same as --edges msaa" };
    private readonly Option<string?> _edges = new("--edges") { Description = "How edges are smoothed: filter (default), msaa or off" };
    private readonly Option<bool> _showroom = new("--showroom") { Description = "Show every look of every facility, character and widget" };
    /// <summary>
    /// The limit comes from MaxCrowd both in the range and in the help text, so the two cannot
    /// drift apart.
    /// </summary>
    private readonly Option<int?> _crowd = NumberOption.Whole("--crowd", $"For measuring: N extra figures (up to {MaxCrowd}) walk in view of the hotel; they are not part of the game and nothing of them is saved", 0, MaxCrowd);
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Also print information lines (state changes, loading) on the console; they always go to the log file" };
    private readonly Option<bool> _skipIntro = new("--skip-intro") { Description = "Start in the hotel, past the splash and the menu (headless runs without --autoplay always do)" };
    private readonly Option<string?> _recordAudio = new("--record-audio") { Description = "Headless only: mix what the game plays (music and effects) into the WAV file FILE, to hear or measure it without a sound card" };
    private readonly RootCommand _root;

    public CommandLine()
    {
        // Only options listed here are known to the parser. MissingValue and AsksForVersion also
        // search this command's options, so a field left out of the list would be missed by them
        // too.
        _root = new RootCommand("HotelGame: run a hotel, one guest at a time.")
        {
            _headless, _frames, _seconds, _dataDir, _reset, _seed, _autoplay, _report, _screenshot,
            _window, _fullscreen, _maxFps, _msaa, _edges, _showroom, _crowd, _verbose, _skipIntro, _recordAudio,
            _record, _replay, _steeringNoise, _level, _editor, _botHands,
        };
    }

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says why in one line.</summary>
    public ParseOutcome Parse(string[] args, out GameOptions? options, out string? error)
    {
        // Both results start as null, so the early returns need not set them: options is filled
        // only for Run, and error only for Error.
        options = null;
        error = null;
        var result = _root.Parse(args);
        // Help comes before any complaint, so a line that asks for help gets it even if another
        // option on it is wrong.
        if (result.Action is HelpAction) return ParseOutcome.Help;
        if (GivenTwice(args) is { } twice)
        {
            error = twice + " is given twice; give it once";
            return ParseOutcome.Error;
        }
        // Tested ahead of the parser's errors, so --version is answered even beside a bad option,
        // but after the check for repeats, so giving it twice is an error.
        if (AsksForVersion(result)) return ParseOutcome.Version;
        if (result.Errors.Count > 0)
        {
            // Only one reason is reported. A missing value is looked for first because its message
            // names the option; otherwise the parser's first error is used as it stands.
            error = MissingValue(args) ?? result.Errors[0].Message;
            return ParseOutcome.Error;
        }
        var o = new GameOptions
        {
            Headless = result.GetValue(_headless),
            Frames = result.GetValue(_frames),
            Seconds = result.GetValue(_seconds),
            DataDir = result.GetValue(_dataDir),
            Reset = result.GetValue(_reset),
            Seed = result.GetValue(_seed),
            Autoplay = result.GetValue(_autoplay),
            ReportPath = result.GetValue(_report),
            ScreenshotPath = result.GetValue(_screenshot),
            Fullscreen = result.GetValue(_fullscreen),
            MaxFps = result.GetValue(_maxFps),
            Showroom = result.GetValue(_showroom),
            Crowd = result.GetValue(_crowd) ?? 0,
            Verbose = result.GetValue(_verbose),
            SkipIntro = result.GetValue(_skipIntro),
            RecordAudioPath = result.GetValue(_recordAudio),
            RecordPath = result.GetValue(_record),
            ReplayPath = result.GetValue(_replay),
            LevelPath = result.GetValue(_level),
            Editor = result.GetResult(_editor) != null,
            EditorPath = result.GetValue(_editor),
            ReplayInWindow = result.GetResult(_window) != null,
            SteeringNoise = result.GetValue(_steeringNoise) ?? 0f,
        };
        // The ?? chain stops at the first reason. Each step receives o as the step before left it,
        // so the bot hands chosen first are still there when Check copies o to add the window
        // size, and Edges adds its mode to that.
        error = BotHandsOf(result.GetValue(_botHands), ref o)
            ?? Check(o, result.GetValue(_window), result.GetValue(_edges) != null, result.GetValue(_msaa), ref o)
            ?? Edges(result.GetValue(_edges), result.GetValue(_msaa), ref o);
        if (error != null) return ParseOutcome.Error;
        options = o;
        return ParseOutcome.Run;
    }

    // The parser keeps the first of two and, when the second has lost its value, says nothing: "--seed 3 --seed"
    // ran with seed 3.
    private static string? GivenTwice(string[] args)
    {
        // Names are compared by exact case, and only arguments starting with two dashes are
        // counted.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var arg in args)
        {
            // A bare "--" ends the options, so what follows it is not counted as a repeat.
            if (arg == "--") break;
            if (!arg.StartsWith("--", StringComparison.Ordinal)) continue;
            // Cuts off an attached value, so "--seed=3" and "--seed:4" both become "--seed" and
            // the second is caught.
            var name = arg.Split('=', ':')[0];
            if (!seen.Add(name)) return name;
        }
        return null;
    }

    // The parser's own words for "--frames" at the end ("Required argument missing") name no value to give.
    private string? MissingValue(string[] args)
    {
        // Runs only after the parser has reported an error, and returns null when no option lacks
        // its value. An argument such as "--frames=5" matches no option name here and is passed
        // over, as it carries its value with it.
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--") break;
            var option = _root.Options.FirstOrDefault(o => o.Name == args[i] || o.Aliases.Contains(args[i]));
            // Options that can stand alone, such as the switches, --window and --editor, are never
            // missing a value.
            if (option == null || option.Arity.MinimumNumberOfValues == 0) continue;
            var next = i + 1 < args.Length ? args[i + 1] : null;
            // In "--frames --headless" the next argument is another option, so --frames is
            // reported. A single dash does not count, which lets "--seed -5" through as a negative
            // number. A bare "--" is left to the parser's message.
            if (next == null || (next.StartsWith("--", StringComparison.Ordinal) && next.Length > 2))
                return $"{args[i]} needs a value after it";
        }
        return null;
    }

    /// <summary>
    /// Without a value, o keeps the BotHands it was built with. The words are matched in exact
    /// case, so "Pad" is refused, unlike the values of --edges.
    /// </summary>
    private static string? BotHandsOf(string? value, ref GameOptions o)
    {
        if (value == null) return null;
        if (!o.Autoplay) return "--bot-hands says how the bot presses buttons; it needs --autoplay";
        BotHands? hands = value switch { "pointer" => BotHands.Pointer, "keys" => BotHands.Keys, "pad" => BotHands.Gamepad, _ => null };
        if (hands == null) return $"--bot-hands must be pointer, keys or pad (got \"{value}\")";
        o = o with { BotHands = hands.Value };
        return null;
    }

    // The root command brings its own --version; its action would print the version of the wrong assembly.
    private bool AsksForVersion(ParseResult result)
    {
        foreach (var option in _root.Options)
            if (option is VersionOption version) return result.GetResult(version) != null;
        return false;
    }

    public void PrintHelp(TextWriter output)
    {
        // Parsing a made-up "--help" gives a result whose action prints the help; the
        // configuration sends that text to the caller's writer.
        var result = _root.Parse(new[] { "--help" });
        result.Invoke(new InvocationConfiguration { Output = output });
    }

    private static string? ReplayProblem(GameOptions o)
    {
        // This rule and the next hold without --replay too, so they must stay above the return for
        // a null ReplayPath. The pattern matches an empty string but not null, which means the
        // option was not given.
        if (o.RecordPath is { Length: 0 }) return "--record must name a file";
        if (o.SteeringNoise > 0f && !o.Autoplay) return "--steering-noise shakes the bot's steering; it needs --autoplay";
        if (o.ReplayPath == null) return null;
        if (o.ReplayPath.Length == 0) return "--replay must name a recording";
        if (o.RecordPath != null) return "--replay plays a recording; it cannot be used with --record";
        if (o.LevelPath != null) return "--replay plays the hotels the recording was made in; it cannot be used with --level";
        // ModeConflict would also refuse this pair; testing it here first gives the reason that
        // speaks of replays.
        if (o.Headless && o.ReplayInWindow) return "--replay shows in a window with --window or runs headless, not both";
        // The recording says how the run began; a different start would not repeat it.
        if (o.Autoplay || o.Seed != null || o.Reset || o.Showroom || o.Crowd > 0 || o.SteeringNoise > 0f)
            return "--replay takes its seed, bot and save from the recording; --autoplay, --steering-noise, --seed, --reset, --showroom and --crowd cannot be used with it";
        return null;
    }

    private static string? Check(GameOptions o, string? window, bool edgesGiven, bool msaa, ref GameOptions checkedOptions)
    {
        // The rules run in order and the first broken one gives the message. Here o is the input
        // to read and checkedOptions the result, written only once a window size has passed.
        if (o.RecordAudioPath != null && !o.Headless) return "--record-audio mixes in software on the virtual clock; it needs --headless";
        if (o.RecordAudioPath is { Length: 0 }) return "--record-audio must name a file";
        if (o.Crowd > 0 && o.Showroom) return "--crowd walks in the hotel; it cannot be used with --showroom";
        if (o.DataDir is { Length: 0 }) return "--data-dir must name a folder";
        if (o.LevelPath is { Length: 0 }) return "--level must name a level file";
        if (o.LevelPath != null && o.Showroom) return "--showroom shows the shipped hotels; it cannot be used with --level";
        if (o.ReportPath is { Length: 0 }) return "--report must name a file";
        if (ReplayProblem(o) is { } replay) return replay;
        // A bare --window has a null value, so ReplayInWindow is needed to count it as given.
        if (ModeConflict(o, window != null || o.ReplayInWindow, edgesGiven, msaa) is { } conflict) return conflict;
        if (window != null)
        {
            // Lowercasing lets "1280X720" split into 1280 and 720. NumberStyles.None accepts
            // digits alone, so "+800x600" and "800 x 600" fail, as does a number too large for an
            // int. The limits themselves are allowed: 320x240 passes and 319x240 does not.
            var parts = window.ToLowerInvariant().Split('x');
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                || w < MinWindow.Width || h < MinWindow.Height || w > MaxWindowSide || h > MaxWindowSide)
                return $"--window must be WxH from {MinWindow.Width}x{MinWindow.Height} to {MaxWindowSide}x{MaxWindowSide} (got \"{window}\")";
            // Copied from o, not from checkedOptions, so anything written to checkedOptions
            // earlier in this method would be lost.
            checkedOptions = o with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true };
        }
        return null;
    }

    /// <summary>The smallest window the interface is laid out for, and the largest side a window may ask for.</summary>
    private static readonly (int Width, int Height) MinWindow = (320, 240);

    /// <summary>
    /// Applies to width and height separately, not to their product.
    /// </summary>
    private const int MaxWindowSide = 16384;

    // An option the chosen mode would ignore is refused, so a run never looks as asked while doing something else.
    private static string? ModeConflict(GameOptions o, bool windowGiven, bool edgesGiven, bool msaa)
    {
        if (o.Headless)
        {
            // Names just the first clash in this order: "--headless --fullscreen --msaa" complains
            // of --fullscreen only.
            var windowOnly = windowGiven ? "--window" : o.Fullscreen ? "--fullscreen" : o.MaxFps != null ? "--max-fps"
                : edgesGiven ? "--edges" : msaa ? "--msaa" : o.ScreenshotPath != null ? "--screenshot" : null;
            if (windowOnly != null) return windowOnly + " needs the window; it cannot be used with --headless";
        }
        if (o.Editor)
        {
            var notInEditor = o.LevelPath != null ? "--level" : o.ReplayPath != null ? "--replay" : o.RecordPath != null ? "--record"
                : o.Autoplay ? "--autoplay" : o.Showroom ? "--showroom" : o.Crowd > 0 ? "--crowd" : o.Reset ? "--reset"
                : o.SkipIntro ? "--skip-intro" : null;
            if (notInEditor != null) return $"--editor opens the hotel editor; it cannot be used with {notInEditor}";
        }
        // The editor's rules above have already refused --showroom, so the two modes never meet
        // here. The clashes of --showroom with --crowd and --level are handled in Check.
        if (o.Showroom)
        {
            var notInShowroom = o.Autoplay ? "--autoplay" : o.ReplayPath != null ? "--replay" : o.RecordPath != null ? "--record"
                : o.Reset ? "--reset" : o.SkipIntro ? "--skip-intro" : null;
            if (notInShowroom != null) return $"--showroom shows every look; it cannot be used with {notInShowroom}";
        }
        return null;
    }

    private static string? Edges(string? edges, bool msaa, ref GameOptions checkedOptions)
    {
        // Holds when neither --edges nor --msaa is given.
        var mode = EdgeSmoothing.Filter;
        if (edges != null)
        {
            switch (edges.ToLowerInvariant())
            {
                case "filter": mode = EdgeSmoothing.Filter; break;
                case "msaa": mode = EdgeSmoothing.Msaa; break;
                case "off": mode = EdgeSmoothing.Off; break;
                default: return $"--edges must be filter, msaa or off (got \"{edges}\")";
            }
            // The two options may be given together only if they agree: "--msaa --edges msaa"
            // passes, "--msaa --edges off" does not.
            if (msaa && mode != EdgeSmoothing.Msaa) return $"--msaa asks for multisampling but --edges asks for {edges}; give one of them";
        }
        else if (msaa) mode = EdgeSmoothing.Msaa;
        // Built on checkedOptions itself, so the window size and bot hands set by the earlier
        // steps are kept.
        checkedOptions = checkedOptions with { Edges = mode };
        return null;
    }
}
