namespace Platform;

/// <summary>
/// Writes information to standard output and everything else, marked, to standard error. Lines below
/// <see cref="Minimum"/> are left to the other sinks (the log file), so a player's console shows what went wrong.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel Minimum { get; set; } = LogLevel.Warning;

    public void Write(LogLevel level, string text)
    {
        if (level < Minimum) return;
        switch (level)
        {
            case LogLevel.Info: Console.Out.WriteLine(text); break;
            case LogLevel.Warning: Console.Error.WriteLine("Warning: " + text); break;
            case LogLevel.Error: Console.Error.WriteLine("Error: " + text); break;
            // The whole trace is the log file's; the console keeps to one line.
            default: Console.Error.WriteLine("Exception: " + FirstLine(text) + " (the log file has the details)"); break;
        }
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOfAny(new[] { '\r', '\n' });
        return end < 0 ? text : text[..end];
    }
}
