using Platform;

namespace Game;

/// <summary>The game's logging facade, forwarding to the runtime's sinks. Callers build the whole text; only <see cref="Info"/> can be switched off.</summary>
public static class Log
{
    public static bool IsLogsEnabled
    {
        get => RuntimeLog.IsInfoEnabled;
        set => RuntimeLog.IsInfoEnabled = value;
    }

    /// <summary>Replaces every sink (the host adds its log file; tests capture lines).</summary>
    public static void SetSinks(params ILogSink[] sinks) => RuntimeLog.SetSinks(sinks);

    public static void AddSink(ILogSink sink) => RuntimeLog.AddSink(sink);

    public static void RemoveSink(ILogSink sink) => RuntimeLog.RemoveSink(sink);

    public static void Info(object message)
    {
        if (RuntimeLog.IsInfoEnabled) RuntimeLog.Info(message?.ToString() ?? "");
    }

    public static void Warning(object message) => RuntimeLog.Warning(message?.ToString() ?? "");

    public static void Error(string error) => RuntimeLog.Error(error);

    public static void Exception(Exception exception) => RuntimeLog.Exception(exception);
}
