using Core;

/// <summary>The hotel scene's tutorial camera shots; the game calls it at a few fixed points when it is there.</summary>
public sealed class Hotel_Tutorial_Management : BehaviourComponent
{
    /// <summary>The manager of the running scene; null in a scene without one.</summary>
    public static Hotel_Tutorial_Management? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A toilet was bought before the toilet shot was ever shown; the shot itself belongs to the tutorial.</summary>
    public void ToiletCameraScenario() { }
}
