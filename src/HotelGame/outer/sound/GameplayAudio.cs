using Core;
using Platform;

/// <summary>
/// The gameplay cues a scene may carry: the cash-spending sound and the sound of flying cash, each played by
/// activating an object that holds it. Callers go through <see cref="Instance"/> and do nothing without one.
/// </summary>
public sealed class GameplayAudio : BehaviourComponent
{
    /// <summary>The gameplay audio of the running scene; null in a scene without one.</summary>
    public static GameplayAudio? Instance;

    public GameObject? cashplayNow;
    public GameObject? cashFly;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    public void CashFlyEnabled() => cashFly?.SetActive(true);

    public void CashFlyDisabled() => cashFly?.SetActive(false);

    public void cashMusic() => cashplayNow?.SetActive(true);

    public void sounddeactivate() => cashplayNow?.SetActive(false);
}
