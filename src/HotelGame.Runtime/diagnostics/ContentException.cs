namespace Platform;

/// <summary>
/// Authored data (a level file, the configuration, saved options) that the game refuses. The message names the file,
/// the entry and the rule, and is meant for the person who wrote the data; hosts show it without a stack trace.
/// Whatever it quotes of the data is shown escaped, so the message stays one line.
/// </summary>
public class ContentException : Exception
{
    public ContentException(string message) : base(OneLine.Escape(message)) { }

    public ContentException(string message, Exception inner) : base(OneLine.Escape(message), inner) { }
}
