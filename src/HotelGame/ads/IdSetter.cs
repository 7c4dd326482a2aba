using Core;
using Platform;

/// <summary>Sits on a reward button: records which reward of the table the button stands for.</summary>
public sealed class IdSetter : BehaviourComponent
{
    private static readonly PerRuntime<IdSetter> WorldInstance = new();

    public static IdSetter? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    public int ID;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    public void get_id_gp(int a)
    {
        if (RewardManager.Instance != null) RewardManager.Instance._ID = a;
    }

    public void GetId() => get_id_gp(ID);
}
