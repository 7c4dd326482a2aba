using Core;
using Platform;

/// <summary>
/// The gameplay scene's money sounds: each is an object whose activation plays it. Game code reaches it through
/// <see cref="Instance"/>, which is null in a scene without one.
/// </summary>
public sealed class GameplayAudio : BehaviourComponent
{
    private static readonly PerRuntime<GameplayAudio> WorldInstance = new();

    public static GameplayAudio? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    /// <summary>Plays the cash-spending sound when activated.</summary>
    public GameObject? cashplayNow;

    /// <summary>Plays the cash-flight sound while active.</summary>
    public GameObject? cashFly;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    public void CashFlyEnabled() => cashFly?.SetActive(true);

    public void CashFlyDisabled() => cashFly?.SetActive(false);

    /// <summary>A unit of cash was paid at a purchase or upgrade spot.</summary>
    public void cashMusic() => cashplayNow?.SetActive(true);

    public void sounddeactivate() => cashplayNow?.SetActive(false);
}
