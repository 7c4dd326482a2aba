namespace Platform;

/// <summary>A line waiting for the log file's writer: when it was logged (UTC ticks), its level and its text.</summary>
internal readonly record struct QueuedLogLine(long UtcTicks, LogLevel Level, string Text);
