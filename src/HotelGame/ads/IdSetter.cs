using Core;

/// <summary>Sits on a reward button: records which reward of the table the button stands for.</summary>
public sealed class IdSetter : BehaviourComponent
{
    public static IdSetter? Instance;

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
