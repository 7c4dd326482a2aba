namespace Game.Domain;

/// <summary>
/// What is wrong with a saved record that cannot be read, logged as the exception the error was; it prints as its
/// one-line message, since the parser's stack says nothing to a player or a maintainer that the message does not.
/// </summary>
public sealed class UnreadableRecordException : Exception
{
    public UnreadableRecordException(string message, Exception inner) : base(message, inner) { }

    public override string ToString() => Message;
}
