namespace Platform;

/// <summary>
/// Where every log line of the process goes: the runtime writes here directly and the game's log forwards here,
/// so one set of sinks (console, the log file, a test's list) sees both. Callers build the whole text; only
/// <see cref="Info"/> can be switched off.
/// </summary>
public static class RuntimeLog
{
    /// <summary>The console sink every process starts with; the host sets how much of the log it shows.</summary>
    public static ConsoleLogSink Console { get; } = new();

    // After the console sink: static fields start in the order they are written.
    private static readonly List<ILogSink> Sinks = new() { Console };

    public static bool IsInfoEnabled { get; set; } = true;

    /// <summary>While set, no line of any level is written: a scratch run of the game whose lines would mislead.</summary>
    public static bool Muted { get; set; }

    /// <summary>Replaces every sink (the host adds its log file; tests capture lines).</summary>
    public static void SetSinks(params ILogSink[] sinks)
    {
        Sinks.Clear();
        Sinks.AddRange(sinks);
    }

    public static void AddSink(ILogSink sink) => Sinks.Add(sink);

    public static void RemoveSink(ILogSink sink) => Sinks.Remove(sink);

    public static void Info(string message)
    {
        if (IsInfoEnabled) Write(LogLevel.Info, message);
    }

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string error) => Write(LogLevel.Error, error);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    /// <summary>Flushes every sink; a sink that fails is skipped, so a crash still reaches the others.</summary>
    public static void Flush()
    {
        for (var i = 0; i < Sinks.Count; i++)
        {
            try
            {
                Sinks[i].Flush();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // Nothing more can be done for a log that cannot be written; the others still get their lines.
            }
        }
    }

    private static void Write(LogLevel level, string text)
    {
        if (Muted) return;
        for (var i = 0; i < Sinks.Count; i++) Sinks[i].Write(level, text);
    }
}
