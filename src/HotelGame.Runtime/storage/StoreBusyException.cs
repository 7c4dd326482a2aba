namespace Platform;

/// <summary>Another connection held the store's log, so a checkpoint stopped short; nothing is lost, it runs again later.</summary>
public sealed class StoreBusyException : IOException
{
    public StoreBusyException(string message) : base(message) { }
}
