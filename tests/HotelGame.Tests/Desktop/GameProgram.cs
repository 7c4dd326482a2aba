using HotelGame.Desktop;

namespace HotelGame.Tests.Desktop;

/// <summary>The desktop program run in this process, as a test runs it (a child process: <see cref="ChildGame"/>).</summary>
internal static class GameProgram
{
    /// <summary>Runs the program's Main here and returns its exit code and what it wrote to standard error.</summary>
    public static (int Code, string Error) Run(params string[] args)
    {
        var error = new StringWriter();
        using (ConsoleCapture.StandardError(error)) return (Program.Main(args), error.ToString());
    }
}
