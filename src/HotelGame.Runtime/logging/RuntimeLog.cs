using System.Threading;

namespace Platform;

/// <summary>
/// Where every log line of the process goes: the runtime writes here directly and the game's log forwards here,
/// so one set of sinks (console, the log file, a test's list) sees both. Callers build the whole text; only
/// <see cref="Info"/> can be switched off.
/// </summary>
public static class RuntimeLog
{
    private static readonly LogScope Process = LogScope.WithConsole();

    private static readonly AsyncLocal<LogScope?> FlowScope = new();

    private static LogScope Scope => FlowScope.Value ?? Process;

    /// <summary>
    /// The console sink every process starts with, whose level the host sets; a capture has one of its own, so the
    /// level a test's run sets is not the level of the runs beside it.
    /// </summary>
    public static ConsoleLogSink Console => Scope.Console;

    public static bool IsInfoEnabled
    {
        get => Scope.InfoEnabled;
        set => Scope.InfoEnabled = value;
    }

    /// <summary>While set, no line of any level is written: a scratch run of the game whose lines would mislead.</summary>
    public static bool Muted
    {
        get => Scope.Muted;
        set => Scope.Muted = value;
    }

    /// <summary>Replaces every sink (the host adds its log file; tests capture lines).</summary>
    public static void SetSinks(params ILogSink[] sinks)
    {
        var scope = Scope;
        scope.Sinks.Clear();
        scope.Sinks.AddRange(sinks);
    }

    public static void AddSink(ILogSink sink) => Scope.Sinks.Add(sink);

    public static void RemoveSink(ILogSink sink) => Scope.Sinks.Remove(sink);

    /// <summary>
    /// Until disposed, the lines of the calling flow of work and of the tasks and threads it starts go to these sinks
    /// alone, and its sink and level settings are its own: a test's captured log, which the tests running beside it
    /// neither see nor fill.
    /// </summary>
    public static LogScope Capture(params ILogSink[] sinks) =>
        FlowScope.Value = new LogScope(new ConsoleLogSink(), sinks, FlowScope.Value, static previous => FlowScope.Value = previous);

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
        var sinks = Scope.Sinks;
        for (var i = 0; i < sinks.Count; i++)
        {
            try
            {
                sinks[i].Flush();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // Nothing more can be done for a log that cannot be written; the others still get their lines.
            }
        }
    }

    private static void Write(LogLevel level, string text)
    {
        var scope = Scope;
        if (scope.Muted) return;
        var sinks = scope.Sinks;
        for (var i = 0; i < sinks.Count; i++) sinks[i].Write(level, text);
    }
}
