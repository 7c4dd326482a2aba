namespace Platform;

/// <summary>
/// Plays clips from its object. A looping source plays until stopped; a clip played once ends after its length.
/// Deactivating the object stops it. The sound device reads what is playing; headless nothing is heard.
/// </summary>
public sealed class AudioSource : Component
{
    private float _playedFor;
    private AudioClip? _oneShot;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    /// <summary>Counts every start (<see cref="Play"/> and <see cref="PlayOneShot"/>), so a device notices a restart.</summary>
    public int StartCount { get; private set; }

    /// <summary>The clip that is sounding now, if any.</summary>
    public AudioClip? Playing => IsPlaying ? _oneShot ?? Clip : null;

    /// <summary>Starts <see cref="Clip"/> from its beginning; does nothing without a clip or while the object is inactive.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        _oneShot = null;
        Begin();
    }

    /// <summary>Plays <paramref name="clip"/> once, whatever <see cref="Clip"/> and <see cref="Loop"/> say.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        _oneShot = clip;
        Begin();
    }

    public void Stop()
    {
        IsPlaying = false;
        _oneShot = null;
    }

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        _playedFor += Time.DeltaTime;
        var clip = _oneShot ?? Clip;
        if (clip == null || (_oneShot == null && Loop)) return;
        if (_playedFor >= clip.Length) Stop();
    }

    protected internal override void OnDisable() => Stop();

    private void Begin()
    {
        _playedFor = 0f;
        IsPlaying = true;
        StartCount++;
    }
}
