namespace Platform.Replay;

/// <summary>A recording that cannot be played here; the message is one line naming the file and the reason.</summary>
public sealed class RecordingException : Exception
{
    public RecordingException(string message, Exception? inner = null) : base(OneLine.Escape(message), inner) { }
}
