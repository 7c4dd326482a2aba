namespace Platform.Services;

/// <summary>A fetch that did not bring values; the message says why.</summary>
public sealed class RemoteConfigException : Exception
{
    public RemoteConfigException(string message, Exception? inner = null) : base(message, inner) { }
}
