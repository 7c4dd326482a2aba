namespace Platform;

/// <summary>Writes information to standard output and everything else, marked, to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string text)
    {
        switch (level)
        {
            case LogLevel.Info: Console.Out.WriteLine(text); break;
            case LogLevel.Warning: Console.Error.WriteLine("Warning: " + text); break;
            case LogLevel.Error: Console.Error.WriteLine("Error: " + text); break;
            default: Console.Error.WriteLine("Exception: " + text); break;
        }
    }
}
