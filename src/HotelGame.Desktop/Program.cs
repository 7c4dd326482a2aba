using Game;
using HotelGame.Desktop.Cli;
using HotelGame.Desktop.Host;
using HotelGame.Desktop.Showroom;
using HotelGame.Desktop.Window;
using Platform;

namespace HotelGame.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var commandLine = new CommandLine();
        switch (commandLine.Parse(args, out var options, out var error))
        {
            case ParseOutcome.Help:
                commandLine.PrintHelp(Console.Out);
                return 0;
            case ParseOutcome.Error:
                Console.Error.WriteLine("HotelGame: " + error);
                commandLine.PrintUsage(Console.Error);
                return 2;
        }
        return Run(options!);
    }

    private static int Run(GameOptions options)
    {
        if (options.Showroom) return ShowroomProgram.Run(options);
        if (options.Autoplay) Log.Warning("--autoplay: the game cannot play itself yet; the run goes on without it");
        GameSession session;
        FileLogSink? logFile = null;
        try
        {
            var dataDirectory = DataDirectory.Resolve(options.DataDir);
            logFile = FileLogSink.OpenIn(dataDirectory);
            Log.AddSink(logFile);
            session = GameSession.Start(HotelScenes.FromContent(), OpenStore(dataDirectory, options.Reset), options.Seed);
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e is ContentException ? e.Message : "HotelGame: the data folder cannot be used: " + e.Message);
            CloseLog(logFile);
            return 2;
        }
        try
        {
            using (session)
            {
                return options.Headless
                    ? new HeadlessHost(options).Run(session)
                    : new WindowHost(WindowSettings.From(options)).Run(session.Runtime);
            }
        }
        finally
        {
            CloseLog(logFile);
        }
    }

    private static void CloseLog(FileLogSink? logFile)
    {
        if (logFile == null) return;
        Log.RemoveSink(logFile);
        logFile.Dispose();
    }

    private static IPreferenceStore OpenStore(string dataDirectory, bool reset)
    {
        var store = SqlitePreferenceStore.OpenIn(dataDirectory);
        if (reset)
        {
            // A reset is asked for, but what it throws away is kept beside the store all the same.
            var copy = store.HasKey("model") ? store.CopyAside("reset") : null;
            store.DeleteAll();
            store.Save();
            if (copy != null) Log.Warning("Progress reset; the previous save is kept at " + copy);
        }
        return store;
    }
}
