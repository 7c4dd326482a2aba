using HotelGame.Desktop;
using Platform;

namespace HotelGame.Tests.Desktop;

/// <summary>The desktop program run in this process, as a test runs it (a child process: <see cref="ChildGame"/>).</summary>
internal static class GameProgram
{
    /// <summary>
    /// Runs the program's Main here as a fresh process would, with a log of its own that starts with its console
    /// sink alone: its log file and console level are not those of the tests running beside it.
    /// </summary>
    public static int ExitCodeOf(params string[] args)
    {
        using var log = RuntimeLog.Capture();
        RuntimeLog.AddSink(RuntimeLog.Console);
        return Program.Main(args);
    }

    /// <summary>Runs the program's Main here and returns its exit code and what it wrote to standard error.</summary>
    public static (int Code, string Error) Run(params string[] args)
    {
        var error = new StringWriter();
        using (ConsoleCapture.StandardError(error)) return (ExitCodeOf(args), error.ToString());
    }
}
