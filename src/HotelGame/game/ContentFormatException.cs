namespace Game;

/// <summary>
/// Content shipped with the game (configuration, level files) that cannot be used as it stands. The message names
/// the file, the record or entry and the rule broken; a host shows it as it is, without a stack trace.
/// </summary>
public class ContentFormatException : Exception
{
    public ContentFormatException(string file, string message, Exception? inner = null)
        : base($"{file}: {message}", inner)
    {
        File = file;
    }

    /// <summary>The content file at fault, as named under content/.</summary>
    public string File { get; }
}
