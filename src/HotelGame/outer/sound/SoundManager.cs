using Core;
using Game.Sound;
using Platform;

/// <summary>The gameplay scene's cues: the cleaning-done sound and the pop of a panel appearing.</summary>
public sealed class SoundManager : BehaviourComponent
{
    private static readonly PerRuntime<SoundManager> WorldInstance = new();

    public static SoundManager? instnce
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    public AudioSource Cleaning = null!;
    public AudioSource PopUp = null!;

    /// <summary>Adds the cues to <paramref name="on"/>, each on its own source.</summary>
    public static SoundManager AddTo(GameObject on)
    {
        var manager = on.AddComponent<SoundManager>();
        manager.Cleaning = on.AddComponent<AudioSource>();
        manager.Cleaning.Clip = SoundClips.Clip(SoundClips.PopUp, 0.5f);
        manager.PopUp = on.AddComponent<AudioSource>();
        manager.PopUp.Clip = SoundClips.Clip(SoundClips.PopUp, 0.2f);
        return manager;
    }

    protected override void Awake() => instnce = this;

    protected override void OnReleaseResources()
    {
        if (instnce == this) instnce = null;
    }

    public void CleaningComplete() => Cleaning.Play();

    public void PopUpPlay() => PopUp.Play();
}
