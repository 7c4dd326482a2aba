using Core;
using Game;
using Game.UI;
using Platform;

/// <summary>
/// The wandering briefcase and the reward panels it and the other boosters open: the briefcase hops between its
/// positions and shows itself after a while; touching it offers the cash gift.
/// </summary>
public sealed class BriefCase_Positions : BehaviourComponent
{
    public const float ShowAfter = 40f;
    public const float HopAgainAfter = 10f;
    /// <summary>After the gift offer closes, the hopping briefcase does not offer it again for this long.</summary>
    public const float OfferPause = 20f;

    private static readonly PerRuntime<BriefCase_Positions> WorldInstance = new();

    public static BriefCase_Positions? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    public GameObject? targetObject;
    public Transform[] targetPositions = Array.Empty<Transform>();
    public float moveInterval = 2f;

    public GameObject? SuitcasePanel;
    public GameObject? ReceptionistPanel;
    public GameObject? ShoesPanel;
    public GameObject? MagnetPanel;
    public GameObject? Shoes;
    public GameObject? Briefcase;
    public GameObject? MagnetButton;

    /// <summary>The pop a reward panel makes when it opens or closes.</summary>
    public HudSound? PopUpSound;

    private float _nextHop;
    private float _nextOffer;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        if (targetObject == null)
        {
            Log.Error("Target Object is not set.");
            Enabled = false;
            return;
        }
        ChangePosition();
        Delay.Call(this, ShowAfter, BriefcaseActive);
    }

    protected override void Update()
    {
        if (targetObject == null) return;
        _nextHop += Time.DeltaTime;
        if (_nextHop < moveInterval) return;
        _nextHop = 0f;
        ChangePosition();
    }

    public void ChangePosition()
    {
        if (targetPositions.Length == 0)
        {
            Log.Warning("No target positions set in the array.");
            return;
        }
        if (targetObject == null) return;
        var at = Runtime.Current.Random.Range(0, targetPositions.Length);
        targetObject.Transform.Position = targetPositions[at].Position;
    }

    public void ChangeBriefPos() => Delay.Call(this, HopAgainAfter, ChangePosition);

    public void BriefcaseActive() => Briefcase?.SetActive(true);

    public void BriefcaseReward()
    {
        // The briefcase keeps hopping: without a pause it would land on the player and ask again every few seconds.
        if (Time.GameTime < _nextOffer || SuitcasePanel is { ActiveSelf: true }) return;
        ShowPanel(SuitcasePanel, true);
    }

    public void BriefcaseRewardfalse() => ShowPanel(SuitcasePanel, false);

    public void CrossSuitCase()
    {
        SuitcasePanel?.SetActive(false);
        _nextOffer = Time.GameTime + OfferPause;
        ChangePosition();
    }

    public void GetSuitCase()
    {
        SuitcasePanel?.SetActive(false);
        Briefcase?.SetActive(false);
    }

    public void ReceptionistReward() => PopUpSound?.Play();

    public void CrossReceptionist()
    {
        ReceptionistPanel?.SetActive(false);
        MainManager.Instance?.ReceptionOfferDeclined();
        Delay.Call(this, 2f, static () =>
        {
            if (MainManager.Instance != null) MainManager.Instance.PlayerOnItem = false;
        });
    }

    public void ShoesReward() => ShowPanel(ShoesPanel, true);

    public void CrossShoes() => ShoesPanel?.SetActive(false);

    public void GetShoes()
    {
        ShoesPanel?.SetActive(false);
        Shoes?.SetActive(false);
    }

    public void MagnetReward() => ShowPanel(MagnetPanel, true);

    public void CrossMagnet() => MagnetPanel?.SetActive(false);

    public void MagnetActivate() => Delay.Call(this, 1f, static () => Instance?.MagnetButton?.SetActive(true));

    private void ShowPanel(GameObject? panel, bool visible)
    {
        panel?.SetActive(visible);
        PopUpSound?.Play();
    }
}
