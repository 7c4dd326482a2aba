namespace Platform;

/// <summary>A sound by name and length; the audio backend knows how each named clip sounds.</summary>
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

    /// <summary>The clip of that name from the current runtime's audio backend; null (and a logged error) when unknown.</summary>
    public static AudioClip? Load(string name)
    {
        var clip = Runtime.Current.Audio.LoadClip(name);
        if (clip == null) RuntimeLog.Error($"Error. Audio clip \"{name}\" not found");
        return clip;
    }

    public override string ToString() => Name;
}
