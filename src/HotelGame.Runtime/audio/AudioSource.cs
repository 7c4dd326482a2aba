namespace Platform;

/// <summary>
/// Plays clips from its object. A looping source plays until stopped; a clip played once ends after its length.
/// Time runs on real time, so sounds finish while the game is paused. Disabling the source or deactivating its
/// object stops it; with <see cref="PlayOnAwake"/> it starts whenever it is enabled (an object whose activation
/// plays a sound).
/// </summary>
public sealed class AudioSource : Component
{
    private float _playedFor;
    private AudioClip? _oneShot;
    private float _oneShotScale = 1f;
    private float _volume = 1f;
    private int _voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Loudness in [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) Backend.SetVolume(_voice, EffectiveVolume);
        }
    }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip that is sounding (a looping clip wraps).</summary>
    public float Time
    {
        get
        {
            var clip = Playing;
            if (clip == null) return 0f;
            return Loop && _oneShot == null ? _playedFor % clip.Length : MathF.Min(_playedFor, clip.Length);
        }
    }

    /// <summary>Counts every start (<see cref="Play"/> and <see cref="PlayOneShot"/>), so a device notices a restart.</summary>
    public int StartCount { get; private set; }

    /// <summary>The clip that is sounding now, if any.</summary>
    public AudioClip? Playing => IsPlaying ? _oneShot ?? Clip : null;

    /// <summary>Starts <see cref="Clip"/> from its beginning; does nothing without a clip or while the object is inactive.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        _oneShot = null;
        Begin(Clip, Loop, 1f);
    }

    /// <summary>Plays <paramref name="clip"/> once, whatever <see cref="Clip"/> and <see cref="Loop"/> say.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        _oneShot = clip;
        Begin(clip, false, Math.Clamp(volumeScale, 0f, 1f));
    }

    public void Stop()
    {
        if (_voice != 0 && !IsDestroyed) Backend.Stop(_voice);
        _voice = 0;
        IsPlaying = false;
        _oneShot = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        _playedFor += Platform.Time.UnscaledDeltaTime;
        var clip = _oneShot ?? Clip;
        if (clip == null || (_oneShot == null && Loop)) return;
        if (_playedFor >= clip.Length) Stop();
    }

    protected internal override void OnDisable() => Stop();

    private IAudioBackend Backend => GameObject.Runtime.Audio;

    private float EffectiveVolume => Mute ? 0f : _volume * _oneShotScale;

    private void Begin(AudioClip clip, bool loop, float scale)
    {
        if (_voice != 0) Backend.Stop(_voice);
        _oneShotScale = scale;
        _playedFor = 0f;
        IsPlaying = true;
        StartCount++;
        _voice = Backend.Play(clip, EffectiveVolume, loop);
    }
}
