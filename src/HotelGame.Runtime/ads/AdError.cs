namespace Platform.Ads;

/// <summary>Why a load, a show or a consent step failed; <see cref="ToString"/> is the line written to the log.</summary>
public sealed class AdError
{
    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }

    public string Message { get; }

    public override string ToString() => $"Code {Code}: {Message}";
}
