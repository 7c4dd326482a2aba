namespace HotelGame.Tests.Desktop;

/// <summary>
/// What a test's own flow of work writes to the console. The console is the process's and the tests run side by
/// side, so a capture takes only the lines of the flow that made it.
/// </summary>
internal static class ConsoleCapture
{
    private static readonly FlowWriter Out = new(Console.Out);
    private static readonly FlowWriter Error = new(Console.Error);

    static ConsoleCapture()
    {
        Console.SetOut(Out);
        Console.SetError(Error);
    }

    public static IDisposable StandardOutput(TextWriter into) => Out.Into(into);

    public static IDisposable StandardError(TextWriter into) => Error.Into(into);
}
