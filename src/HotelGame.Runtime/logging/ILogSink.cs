namespace Platform;

/// <summary>Where log lines go (console, file, a test's list).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);

    /// <summary>Puts every line written so far where it goes (called at exit and when the process is crashing).</summary>
    void Flush() { }
}
