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
        GameSession session;
        try
        {
            session = GameSession.Start(HotelScenes.FromContent(), new MemoryPreferenceStore(), options.Seed);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        using (session)
        {
            return options.Headless
                ? new HeadlessHost(options).Run(session)
                : new WindowHost(WindowSettings.From(options)).Run(session.Runtime);
        }
    }
}
