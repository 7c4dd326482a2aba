using Core;
using Platform;
using Platform.Navigation;

/// <summary>
/// The first-guest hold zone on the way to the first room: a guest who walks in stands still until the player has
/// picked up cash once; then it walks on, and a little later the cleaning shot shows the room and the zone goes.
/// </summary>
#pragma warning disable CS8981 // the scene script keeps the name the level's scripts know it by
public sealed class checkplayer : BehaviourComponent, ITriggerHandler
{
    public const string CustomerTag = "Customer";
    public const string CashPickKey = "CashPick";
    public const string CashdoneKey = "Cashdone";
    public const float ReleasedSpeed = 3f;
    public const float CameraDelay = 6.5f;
    public const float CameraSeconds = 2f;

    /// <summary>The shot of the room being cleaned.</summary>
    public GameObject? CleaningCamera;

    private bool _released;

    /// <summary>True once a held guest has been let go.</summary>
    public bool Released => _released;

    public void OnTriggerEnter(Collider other)
    {
        if (_released || !other.CompareTag(CustomerTag)) return;
        Hold(other.GameObject, true);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(CustomerTag) || PlayerPrefs.GetInt(CashPickKey, 0) != 1) return;
        Hold(other.GameObject, false);
        if (_released) return;
        _released = true;
        PlayerPrefs.SetInt(CashdoneKey, 1);
        PlayerPrefs.Save();
        Delay.Call(this, CameraDelay, CameraAnimation);
    }

    public void CameraAnimation()
    {
        CleaningCamera?.SetActive(true);
        Delay.Call(this, CameraSeconds, CameraFalse);
    }

    public void CameraFalse()
    {
        CleaningCamera?.SetActive(false);
        GameObject.Destroy(GameObject);
    }

    private static void Hold(GameObject guest, bool hold)
    {
        var agent = guest.GetComponent<NavMeshAgent>();
        if (agent != null) agent.Speed = hold ? 0f : ReleasedSpeed;
        var animator = guest.GetComponent<Animator>();
        if (animator != null) animator.Enabled = !hold;
    }
}
#pragma warning restore CS8981
