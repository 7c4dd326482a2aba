namespace Platform;

/// <summary>
/// Silence, for headless runs and tests. Clips are the ones defined on it (a name and a length); it counts the
/// voices it was asked to sound, so a test can see what would have been heard.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<string, AudioClip> _clips = new();
    private readonly HashSet<int> _sounding = new();
    private int _nextVoice;

    /// <summary>Voices started and not stopped (looping ones included; one-shots end in their source).</summary>
    public int SoundingCount => _sounding.Count;

    /// <summary>Every clip name played, in order.</summary>
    public List<string> Played { get; } = new();

    public AudioClip Define(string name, float length)
    {
        var clip = new AudioClip(name, length);
        _clips[name] = clip;
        return clip;
    }

    public AudioClip? LoadClip(string name) => _clips.GetValueOrDefault(name);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = ++_nextVoice;
        _sounding.Add(voice);
        Played.Add(clip.Name);
        return voice;
    }

    public void Stop(int voice) => _sounding.Remove(voice);

    public void SetVolume(int voice, float volume) { }
}
