using Core;
using Game.Menu;
using Game.Sound;
using Game.UI;
using Platform;

/// <summary>
/// The sound player of the whole run: music on <see cref="bgAudioSource"/>, the gameplay loop on
/// <see cref="gameplaySfx"/> and one-off effects on <see cref="randomAudioSource"/>. The first one made becomes
/// <see cref="instance"/> and outlives scene loads; one made by a later scene removes itself.
/// </summary>
public sealed class soundsManager : BehaviourComponent
{
    private static readonly PerRuntime<soundsManager> WorldInstance = new();

    public static soundsManager? instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    public AudioSource randomAudioSource = null!;
    public AudioSource bgAudioSource = null!;
    public AudioSource gameplaySfx = null!;

    public AudioClip? btnClickSound;
    public AudioClip? backBtnSound;
    public AudioClip? menuClip;
    public AudioClip? GpClip;
    public AudioClip? levelUpClip;
    public AudioClip? cashCollecting;
    public AudioClip? footSteps;
    public AudioClip? itemUpgrade;
    public AudioClip? roomCleaning;
    public AudioClip? panelApear;
    public AudioClip? panelDisable;
    public AudioClip? cashCollectingSound;

    /// <summary>Whether the running game has a sound player that was not destroyed.</summary>
    public static bool HasInstance => instance != null && !instance.IsDestroyed;

    /// <summary>A sound player on a new root object of the scene being built, with its sources and clips.</summary>
    public static soundsManager Create()
    {
        var root = new GameObject("soundsManager", false);
        var manager = root.AddComponent<soundsManager>();
        manager.randomAudioSource = root.AddComponent<AudioSource>();
        manager.bgAudioSource = root.AddComponent<AudioSource>();
        manager.bgAudioSource.Loop = true;
        manager.gameplaySfx = root.AddComponent<AudioSource>();
        manager.gameplaySfx.Loop = true;
        manager.btnClickSound = SoundClips.Clip(SoundClips.Click, 0.05f);
        manager.backBtnSound = SoundClips.Clip(SoundClips.Back, 0.1f);
        manager.menuClip = SoundClips.Clip(SoundClips.MenuMusic);
        manager.GpClip = SoundClips.Clip(SoundClips.GameplayMusic);
        manager.levelUpClip = SoundClips.Clip(SoundClips.LevelUp);
        manager.cashCollecting = SoundClips.Clip(SoundClips.Cash, 0.3f);
        manager.cashCollectingSound = manager.cashCollecting;
        manager.footSteps = SoundClips.Clip(SoundClips.Walking);
        manager.itemUpgrade = SoundClips.Clip(SoundClips.Upgrade, 0.5f);
        manager.roomCleaning = SoundClips.Clip(SoundClips.Cleaning);
        manager.panelApear = SoundClips.Clip(SoundClips.PopUp, 0.2f);
        manager.panelDisable = SoundClips.Clip(SoundClips.PanelClose, 0.2f);
        root.SetActive(true);
        return manager;
    }

    protected override void Awake()
    {
        if (HasInstance && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        KeptObjects.Keep(GameObject);
    }

    protected override void OnReleaseResources()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays <paramref name="clip"/> as the music, unless it already is.</summary>
    public void Play_Bg_Sound(AudioClip? clip)
    {
        if (clip == null) return;
        if (bgAudioSource.IsPlaying && ReferenceEquals(bgAudioSource.Clip, clip)) return;
        bgAudioSource.Clip = clip;
        bgAudioSource.Play();
    }

    public void Stop_BG_Sound() => bgAudioSource.Stop();

    /// <summary>The gameplay loop takes over from the menu music.</summary>
    public void PlayGameplayLoop()
    {
        Stop_BG_Sound();
        if (GpClip == null || (gameplaySfx.IsPlaying && ReferenceEquals(gameplaySfx.Clip, GpClip))) return;
        gameplaySfx.Clip = GpClip;
        gameplaySfx.Play();
    }

    public void StopGameplayLoop() => gameplaySfx.Stop();

    public void ButtonClickSound() => playRandomSound(btnClickSound);

    public void BackClickSound() => playRandomSound(backBtnSound);

    public void playRandomSound(AudioClip? clip)
    {
        if (clip != null) randomAudioSource.PlayOneShot(clip);
    }

    /// <summary>Effects volume, 0 to 1, kept with the player's settings.</summary>
    public void SetSoundFx(float volume) => GameSettings.EffectsVolume = volume;

    /// <summary>Volume of the music and the gameplay loop, kept with the player's settings.</summary>
    public void SetMusicFx(float volume) => GameSettings.MusicVolume = volume;
}
