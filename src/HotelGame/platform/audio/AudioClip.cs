namespace Platform;

/// <summary>A sound by name; the window's sound device knows how each named clip sounds.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = length > 0f ? length : throw new ArgumentOutOfRangeException(nameof(length), length, "A clip needs a length above 0");
    }

    public string Name { get; }

    /// <summary>Seconds one play lasts.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}
