namespace Platform.Services;

/// <summary>How the last remote-configuration fetch went.</summary>
public enum LastFetchStatus
{
    NoFetchYet,
    Success,
    Failure,
    Pending,
}
