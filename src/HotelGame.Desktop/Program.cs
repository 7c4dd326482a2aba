using System.Text.Json.Nodes;
using Game;
using Game.AutoPlay;
using Game.Config;
using Game.Editor;
using Game.Menu;
using HotelGame.Desktop.Cli;
using HotelGame.Desktop.Editor;
using HotelGame.Desktop.Host;
using HotelGame.Desktop.Replay;
using HotelGame.Desktop.Showroom;
using HotelGame.Desktop.Window;
using Platform;
using Platform.Replay;

namespace HotelGame.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        try
        {
            var commandLine = new CommandLine();
            switch (commandLine.Parse(args, out var options, out var error))
            {
                case ParseOutcome.Help:
                    commandLine.PrintHelp(Console.Out);
                    return 0;
                case ParseOutcome.Version:
                    Console.Out.WriteLine("HotelGame " + ApplicationServices.BuildVersion);
                    return 0;
                case ParseOutcome.Error:
                    // One line, so a script or a player sees the reason and nothing else.
                    Console.Error.WriteLine("HotelGame: " + error + " (--help lists the options)");
                    return 2;
            }
            if (RunFiles.Problem(options!) is { } problem)
            {
                Console.Error.WriteLine("HotelGame: " + problem);
                return 2;
            }
            using var stop = new StopSignals();
            FullDisk.Reset();
            var code = Run(options!, stop, null, out var next);
            // The menu, the editor or a player's hotel asked for the next run: this one ended and left the data folder free.
            // A replay is of one run: a player's hotel left for the menu ends it, and nothing live starts after it.
            while (code == 0 && next != null && !stop.Requested && options!.ReplayPath == null)
                code = Run(NextRunOptions.Of(options!, next), stop, next, out next);
            // Told once, after the run: what a full disk stopped while play went on.
            if (FullDisk.TakeFirst() is { } full) Console.Error.WriteLine("Warning: " + full);
            return code;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
            RuntimeLog.Flush();
        }
    }

    /// <param name="asked">What the run before asked this run to be (where leaving it goes, whether it is a trial); null for the first.</param>
    private static int Run(GameOptions options, StopSignals stop, NextRun? asked, out NextRun? next)
    {
        next = null;
        RuntimeLog.Console.Minimum = options.Verbose ? LogLevel.Info : LogLevel.Warning;
        if (options.Showroom) return ShowroomProgram.Run(options);
        if (options.Editor) return EditorProgram.Run(options, asked?.Back, out next);
        ReplaySource? replay = null;
        if (options.ReplayPath != null)
        {
            try
            {
                replay = ReplaySource.Open(options.ReplayPath, options.DataDir);
            }
            catch (RecordingException e)
            {
                Console.Error.WriteLine("HotelGame: " + e.Message);
                return 2;
            }
            options = RunSettings.Apply(options, replay.Header) with { LevelPath = replay.LevelPath };
        }
        using var replaySource = replay;
        // Read before the data folder opens: a level or content file that is refused leaves the folder untouched.
        IReadOnlyList<SceneDefinition> hotels;
        try
        {
            hotels = options.LevelPath is { } level ? HotelScenes.FromFile(level, finishable: true) : HotelScenes.FromContent();
            // Checked here too, where the hotels are known, so a hotel list that points nowhere stops the start; a
            // player's hotel plays alone, and the elevators see that no hotel follows it.
            if (options.LevelPath == null) GameConfig.Load().CheckHotels(hotels.Count);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        PlayerDataFolder data;
        try
        {
            data = PlayerDataFolder.Open(replay?.ScratchFolder ?? options.DataDir, options.Reset);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine("HotelGame: " + e.Message);
            return 2;
        }
        using var dataFolder = data;
        try
        {
            return Play(options, stop, data, replay, hotels, asked, out next);
        }
        catch (PreferenceStoreException e)
        {
            RunFailure.StoreStopped(e);
            return 2;
        }
        catch (Exception e)
        {
            // Logged while the log file is still open; the store closes after, with its final checkpoint.
            Log.Exception(e);
            if (Runtime.HasCurrent) Runtime.Current.Crashes.Uncaught(e);
            Console.Error.WriteLine($"HotelGame: crashed ({e.GetType().Name}: {e.Message}); the log {data.LogFile.Path} has the details");
            CurrentRecording.Keep(data.Path);
            return 1;
        }
    }

    private static int Play(GameOptions options, StopSignals stop, PlayerDataFolder data, ReplaySource? replay,
        IReadOnlyList<SceneDefinition> hotels, NextRun? asked, out NextRun? next)
    {
        next = null;
        if (!options.Headless) JitWarmup.Start(typeof(GameSession).Assembly, typeof(AutoPlayer).Assembly, typeof(Runtime).Assembly, typeof(Program).Assembly);
        GameSession session;
        PlayerHotelStore? ownStore = null;
        // Every run is seeded, so that its recording can repeat it.
        var seed = options.Seed ?? Random.Shared.Next();
        RecordingHeader? header;
        try
        {
            // Headless runs have no frame rate to keep; a window's first frames do.
            if (!options.Headless) PlayRehearsal.Run(hotels);
            // A player's hotel keeps its progress apart; the player's answers and settings stay those of the game.
            // Its store lies in the data folder, whose lock this run holds: no one else writes it, so it caches.
            ownStore = options.LevelPath is { } own
                ? new PlayerHotelStore(new SqlitePreferenceStore(new HotelFiles(data.Path).ProgressPath(own, asked?.Trial ?? false), soleWriter: true), data.Store,
                    WindowPlacement.Keys)
                : null;
            // After the hotel's own store opens: its recording keeps that progress too.
            header = CurrentRecording.HeaderFor(options, seed, data, replay, ownStore);
            session = GameSession.Start(hotels, ownStore ?? (IPreferenceStore)data.Store, seed, options.ShowsIntro, ServicesConfig.Load());
        }
        catch (ContentException e)
        {
            ownStore?.Dispose();
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        catch (IOException e)
        {
            ownStore?.Dispose();
            Console.Error.WriteLine("HotelGame: " + e.Message);
            return 2;
        }
        using var ownStoreAtExit = ownStore;
        data.Install(session.Runtime);
        // A player's hotel runs on a store of its own, whose menu would be the hotel's: Home goes to the game's.
        NextRun.LeaveTo(session.Runtime, asked?.Back ?? (options.LevelPath != null ? NextRun.Menu : null));
        session.Runtime.Analytics.OpenAhead();
        using var recording = CurrentRecording.Start(options, session.Runtime, header, data.Path, out var recordingProblem);
        if (recordingProblem != null)
        {
            Console.Error.WriteLine("HotelGame: " + recordingProblem);
            session.Dispose();
            return 2;
        }
        // The ad network runs inside the program, so it can always be reached.
        session.Runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        if (options.Autoplay)
        {
            var player = AutoPlayer.Attach(session, seed, options.SteeringNoise, options.BotHands);
            if (options.ShowsIntro)
            {
                session.Runtime.Scenes.KeepAcrossLoads(player.GameObject);
                // A bot with keys or a pad goes the way in by them itself.
                if (options.BotHands == BotHands.Pointer) IntroAutoPass.Attach(session.Runtime);
            }
        }
        var watch = options.Autoplay || options.ReportPath != null ? PlayWatch.Attach(session) : null;
        // Like the bot, the watch outlives the intro's scenes, or the report would lose the game it saw.
        if (watch != null && options.ShowsIntro) session.Runtime.Scenes.KeepAcrossLoads(watch.GameObject);
        Action<JsonObject>? extras = watch == null ? null : report => PlayReport.AddTo(report, watch, session);
        using (session)
        using (var crowd = new Crowd.Crowd(session.Runtime, options.Crowd))
        {
            var recorder = options.RecordAudioPath == null ? null : new Audio.MixRecorder(options.Seconds ?? 60f);
            if (recorder != null) session.Runtime.Audio = recorder;
            var playback = replay?.PlaybackInto(session.Runtime);
            var code = options.Headless
                ? new HeadlessHost(options, stop) { ReportExtras = extras, Recorder = recorder, Playback = playback }.Run(session)
                : Windowed(options, stop, session.Runtime, extras, playback, () =>
                {
                    recording?.Dispose();
                    data.Dispose();
                });
            if (code == 1) CurrentRecording.Keep(data.Path);
            next = NextRun.Of(session.Runtime);
            return code;
        }
    }

    private static int Windowed(GameOptions options, StopSignals stop, Runtime runtime, Action<JsonObject>? extras, InputPlayback? playback,
        Action endedOutsideLoop)
    {
        var host = new WindowHost(WindowSettings.From(options))
        {
            Stop = stop, ReportExtras = extras, Playback = playback, EndedOutsideLoop = endedOutsideLoop,
        };
        host.AddLayer(new Desktop.Ads.AdLayer(runtime));
        return host.Run(runtime);
    }

    /// <summary>
    /// Gives the crash handler a data folder when it has no PlayerDataFolder at hand. False, with
    /// an empty path, means there is no current runtime or its path is null or empty.
    /// </summary>
    private static bool HasCurrentDataPath(out string path)
    {
        path = Runtime.HasCurrent ? Runtime.Current.Application.DataPath ?? "" : "";
        return path.Length > 0;
    }

    /// <summary>A crash on any thread: its last lines reach the log file before the process goes.</summary>
    private static void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        // ExceptionObject is typed as object, so the logging is conditional; keeping the recording
        // and flushing happen either way.
        if (e.ExceptionObject is Exception exception)
        {
            RuntimeLog.Exception(exception);
            if (Runtime.HasCurrent) Runtime.Current.Crashes.Uncaught(exception);
        }
        if (HasCurrentDataPath(out var dataPath)) CurrentRecording.Keep(dataPath);
        RuntimeLog.Flush();
    }
}
