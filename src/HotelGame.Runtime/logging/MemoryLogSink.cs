namespace Platform;

/// <summary>Keeps every line, for tests that check what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public void Write(LogLevel level, string text) => Lines.Add((level, text));

    public bool Contains(string text)
    {
        foreach (var line in Lines)
            if (line.Text.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }
}
