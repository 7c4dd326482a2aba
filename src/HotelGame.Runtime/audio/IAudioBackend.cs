namespace Platform;

/// <summary>
/// What makes the sound: the window plugs in its sound device, headless runs use <see cref="NullAudioBackend"/>.
/// Audio sources keep their own playing state and time; the backend only voices them.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The clip of that name with its length, or null when the backend has none.</summary>
    AudioClip? LoadClip(string name);

    /// <summary>Starts a voice; returns its id (never 0) for <see cref="Stop"/> and <see cref="SetVolume"/>.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);
}
