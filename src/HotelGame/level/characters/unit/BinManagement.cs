using Core;
using Platform;

/// <summary>The gameplay scene's dustbin marker, shown only while the player carries toilet paper.</summary>
public sealed class BinManagement : BehaviourComponent
{
    /// <summary>The marker component created last; null in a scene without one.</summary>
    private static readonly PerRuntime<BinManagement> WorldInstance = new();

    public static BinManagement? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    public GameObject? dustBinTrig;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }
}
