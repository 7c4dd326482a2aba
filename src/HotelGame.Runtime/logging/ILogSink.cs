namespace Platform;

/// <summary>Where log lines go (console, file, a test's list).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);
}
