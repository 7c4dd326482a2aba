using Platform;

namespace Game;

/// <summary>The game's logging facade. Callers build the whole text; only <see cref="Info"/> can be switched off.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new() { new ConsoleLogSink() };

    public static bool IsLogsEnabled { get; set; } = true;

    /// <summary>Replaces every sink (the host adds its log file; tests capture lines).</summary>
    public static void SetSinks(params ILogSink[] sinks)
    {
        Sinks.Clear();
        Sinks.AddRange(sinks);
    }

    public static void AddSink(ILogSink sink) => Sinks.Add(sink);

    public static void RemoveSink(ILogSink sink) => Sinks.Remove(sink);

    public static void Info(object message)
    {
        if (IsLogsEnabled) Write(LogLevel.Info, message?.ToString() ?? "");
    }

    public static void Warning(object message) => Write(LogLevel.Warning, message?.ToString() ?? "");

    public static void Error(string error) => Write(LogLevel.Error, error);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    private static void Write(LogLevel level, string text)
    {
        for (var i = 0; i < Sinks.Count; i++) Sinks[i].Write(level, text);
    }
}
