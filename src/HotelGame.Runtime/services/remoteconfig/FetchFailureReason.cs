namespace Platform.Services;

/// <summary>Why the last fetch failed, when it did.</summary>
public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}
