namespace Platform;

/// <summary>
/// The preference store could not read or write a value (a full disk, an I/O error). What was saved before is
/// still in the file; hosts stop the run with this one-line message rather than play on without saving.
/// </summary>
public sealed class PreferenceStoreException : IOException
{
    public PreferenceStoreException(string message) : base(message) { }
}
