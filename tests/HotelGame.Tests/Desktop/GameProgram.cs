using System.Diagnostics;
using HotelGame.Desktop;

namespace HotelGame.Tests.Desktop;

/// <summary>The desktop program as a test starts it: in this process, or as a child process of its own.</summary>
internal static class GameProgram
{
    /// <summary>Runs the program's Main here and returns its exit code and what it wrote to standard error.</summary>
    public static (int Code, string Error) Run(params string[] args)
    {
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            return (Program.Main(args), error.ToString());
        }
        finally
        {
            Console.SetError(previous);
        }
    }

    /// <summary>Starts the built program as a child process; its standard error stays readable.</summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HotelGame.Desktop.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // Drain standard output so a chatty run never blocks on a full pipe.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }
}
