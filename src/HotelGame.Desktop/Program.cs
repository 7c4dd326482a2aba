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
            case ParseOutcome.Version:
                Console.Out.WriteLine("HotelGame " + ApplicationServices.BuildVersion);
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
        RuntimeLog.Console.Minimum = options.Verbose ? LogLevel.Info : LogLevel.Warning;
        if (options.Showroom) return ShowroomProgram.Run(options);
        PlayerDataFolder data;
        try
        {
            data = PlayerDataFolder.Open(options.DataDir, options.Reset);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine("HotelGame: " + e.Message);
            return 2;
        }
        using var dataFolder = data;
        GameSession session;
        try
        {
            session = GameSession.Start(HotelScenes.FromContent(), data.Store, options.Seed);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        data.Install(session.Runtime);
        if (options.Autoplay) Game.AutoPlay.AutoPlayer.Attach(session);
        using (session)
        using (var crowd = new Crowd.Crowd(session.Runtime, options.Crowd))
        {
            return options.Headless
                ? new HeadlessHost(options).Run(session)
                : new WindowHost(WindowSettings.From(options)).Run(session.Runtime);
        }
    }
}
