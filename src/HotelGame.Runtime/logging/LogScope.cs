namespace Platform;

/// <summary>
/// Where the log lines of a flow of work go and which of them are written: the process's, or a capture's for the
/// flow that made it (see <see cref="RuntimeLog.Capture"/>). Disposing a capture gives its flow the scope it had.
/// </summary>
public sealed class LogScope : IDisposable
{
    private readonly LogScope? _previous;
    private readonly Action<LogScope?>? _restore;

    internal LogScope(ConsoleLogSink console, IEnumerable<ILogSink> sinks, LogScope? previous = null, Action<LogScope?>? restore = null)
    {
        Console = console;
        Sinks = new List<ILogSink>(sinks);
        _previous = previous;
        _restore = restore;
    }

    /// <summary>A scope whose only sink is its console.</summary>
    internal static LogScope WithConsole()
    {
        var console = new ConsoleLogSink();
        return new LogScope(console, new ILogSink[] { console });
    }

    internal ConsoleLogSink Console { get; }

    internal List<ILogSink> Sinks { get; }

    internal bool InfoEnabled { get; set; } = true;

    internal bool Muted { get; set; }

    public void Dispose() => _restore?.Invoke(_previous);
}
