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
    public GameObject? GiftPanel;
    public GameObject? Shoes;
    public GameObject? Briefcase;
    public GameObject? MagnetButton;

    /// <summary>The pop a reward panel makes when it opens or closes.</summary>
    public HudSound? PopUpSound;

    private float _nextHop;
    private float _nextOffer;
    private GameObject?[]? _panels;

    /// <summary>The reward panels, in the order Esc looks at them.</summary>
    public GameObject?[] Panels => _panels ??= new[] { SuitcasePanel, ReceptionistPanel, ShoesPanel, MagnetPanel, GiftPanel };

    /// <summary>True while one of the reward panels is open.</summary>
    public bool AnyPanelOpen
    {
        get
        {
            var panels = Panels;
            for (var i = 0; i < panels.Length; i++)
                if (panels[i] is { ActiveSelf: true }) return true;
            return false;
        }
    }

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
        // The overshoot is dropped: at an interval of 2, a count of 2.03 restarts from 0, and one
        // long frame gives a single hop.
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
        // The current position is not excluded, so a hop may leave the target where it is.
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

    /// <summary>The player touched the briefcase: its offer opens when the player walked onto it.</summary>
    public void BriefcaseTouched()
    {
        if (OfferCards.Instance is { PlayerWalking: false }) return;
        BriefcaseReward();
    }

    /// <summary>The player touched the shoes: their offer opens when the player walked onto them.</summary>
    public void ShoesTouched()
    {
        if (OfferCards.Instance is { PlayerWalking: false }) return;
        ShoesReward();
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

    /// <summary>
    /// Plays only the pop; MainManager.ReceptionBuy shows the panel.
    /// </summary>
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

    /// <summary>Offers the cash gift of the hotel's level: 10, 100 or 200 cash for an ad.</summary>
    public void GiftReward(int hotelLvl)
    {
        if (GiftPanel?.GetComponent<RewardPanel>() is not { } panel) return;
        panel.RewardId = CashGiftFor(hotelLvl);
        panel.BodyText = "Watch an ad for " + Game.GameConstants.CashIconString + " " + RewardManager.GiftCash(panel.RewardId) + ".";
        ShowPanel(GiftPanel, true);
    }

    public void CrossGift() => GiftPanel?.SetActive(false);

    /// <summary>The gift grows with the hotel: 10 cash in its first levels, 100 from level 3, 200 from level 5.</summary>
    public static int CashGiftFor(int hotelLvl) => hotelLvl >= 5 ? RewardId.Cash200 : hotelLvl >= 3 ? RewardId.Cash100 : RewardId.Cash10;

    public void CrossMagnet() => MagnetPanel?.SetActive(false);

    public void MagnetActivate() => Delay.Call(this, 1f, static () => Instance?.MagnetButton?.SetActive(true));

    private void ShowPanel(GameObject? panel, bool visible)
    {
        if (panel == null) return;
        // One panel at a time, and none over the pause menu or another screen.
        if (visible && OfferCards.Instance is { } offers)
        {
            if (!offers.Open(panel)) return;
        }
        else panel.SetActive(visible);
        PopUpSound?.Play();
    }
}
