using System.Globalization;
using Core;
using Game.Analytics;
using Game.Modules.UISprites;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>
/// The card panel of the room upgrade screen: one card group for an upgrade to level 2 and one for level 3 and
/// beyond. A card sets the room's stay fee, styles the room's look of its new level (saved with the room), counts
/// the upgrade, logs its event and applies the choice. It acts only on the room of the screen that is open.
/// </summary>
public sealed class RoomUpgrade : BehaviourComponent
{
    public const string Lvl2CountKey = "Lvl2Count";
    public const string Lvl3CountKey = "Lvl3Count";
    public const int BestCard = RoomCardFees.BestCard;
    public const int BestCardSprites = 4;
    public const float ChangeTextureDelay = 0.2f;

    /// <summary>Remote switch: an interstitial follows a card the player picks (false until a fetch says otherwise).</summary>
    public const string InterstitialFlag = "room_upgrade_get_btn_inter_ad";

    internal GameObject lvl1Upgrade = null!;
    internal GameObject lvl2Upgrade = null!;
    internal Button[] _lvl2Cards = Array.Empty<Button>();
    internal Button[] _lvl3Cards = Array.Empty<Button>();
    private Action[] _lvl2Clicks = Array.Empty<Action>();
    private Action[] _lvl3Clicks = Array.Empty<Action>();
    private Action? _changeTexture;
    private bool _firstRunChecked;

    /// <summary>The panel; set when it is built.</summary>
    private static readonly PerRuntime<RoomUpgrade> WorldInstance = new();

    public static RoomUpgrade? Instance
    {
        get => WorldInstance.Value;
        private set => WorldInstance.Value = value;
    }

    /// <summary>Where the card events go; the room upgrade screen hands it over when it opens.</summary>
    public IAnalyticsEvents? Analytics { get; set; }

    /// <summary>The screen showing this panel now; cards act on its room only, and on nothing once it has closed.</summary>
    public RoomUpgradeHudMediator? Screen { get; set; }

    /// <summary>
    /// The stay fee of the card chosen on the screen open now; until a card is chosen it is <see cref="KeepFee"/>,
    /// and a look chosen by its slot then leaves the room's fee as it is.
    /// </summary>
    public int UpdatedAmount { get; private set; } = KeepFee;

    /// <summary>Each opening starts without a card, so a fee chosen for one room never reaches the next.</summary>
    public void ForgetCard() => UpdatedAmount = KeepFee;

    public const int KeepFee = -1;

    public GameObject Lvl2Group => lvl1Upgrade;

    public GameObject Lvl3Group => lvl2Upgrade;

    /// <summary>The cards of an upgrade to level 2 and to level 3 or beyond, in their order on screen.</summary>
    public IReadOnlyList<Button> Lvl2Cards => _lvl2Cards;

    public IReadOnlyList<Button> Lvl3Cards => _lvl3Cards;

    /// <summary>The stay fee card <paramref name="card"/> sets on an upgrade to <paramref name="newLvl"/>.</summary>
    public static int Fee(int newLvl, int card) => RoomCardFees.Fee(newLvl, card);

    public static RoomUpgrade Build(UiElement panel)
    {
        var holder = panel.Child("Cards").Anchor(UiAnchor.Right).Size(3 * RoomCardTile.Width + 2 * 16, RoomCardTile.Height).Position(-30, -6);
        // Right of the level, the hint and the looks: that column, its margin, a gap and the right margin.
        holder.Add<WidthFit>().Reserve = RoomUpgradeHudView.ColumnWidth + 3 * 30;
        var cards = holder.Add<RoomUpgrade>();
        Instance = cards;
        cards.lvl1Upgrade = Group(holder, "Lvl2Upgrade", RoomCardStyle.Lvl2, 2, out cards._lvl2Cards);
        cards.lvl2Upgrade = Group(holder, "Lvl3Upgrade", RoomCardStyle.Lvl3, 3, out cards._lvl3Cards);
        return cards;
    }

    private static GameObject Group(UiElement holder, string name, RoomCardStyle[] styles, int newLvl, out Button[] buttons)
    {
        var group = holder.Child(name).Stretch();
        var layout = group.Add<LayoutGroup>();
        layout.Direction = LayoutDirection.Horizontal;
        layout.Spacing = 16f;
        buttons = new Button[styles.Length];
        for (var a = 0; a < styles.Length; a++) buttons[a] = RoomCardTile.Build(group, styles[a], Fee(newLvl, a), a == BestCard);
        return group.GameObject;
    }

    protected override void Awake()
    {
        _lvl2Clicks = Clicks(_lvl2Cards.Length);
        _lvl3Clicks = Clicks(_lvl3Cards.Length);
        _changeTexture = ChangeTexture;
    }

    private Action[] Clicks(int count)
    {
        var clicks = new Action[count];
        for (var a = 0; a < count; a++)
        {
            var card = a;
            // The best card is the rewarded ad's: its reward picks it once the ad has been watched.
            clicks[a] = card == BestCard ? WatchForBestCard : () =>
            {
                // While the best card's ad is on its way or showing, the screen waits for it: a card taken now would
                // close the screen and the watched ad would find nothing to give.
                if (RewaredAdsEvents.Instance?.PendingReward == RewardId.UpgradeCard) return;
                Room_Upgrade(card);
                Interstitial_Ad();
            };
        }
        return clicks;
    }

    protected override void OnEnable()
    {
        for (var a = 0; a < _lvl2Cards.Length; a++) _lvl2Cards[a].Clicked += _lvl2Clicks[a];
        for (var a = 0; a < _lvl3Cards.Length; a++) _lvl3Cards[a].Clicked += _lvl3Clicks[a];
        Delay.Call(this, ChangeTextureDelay, _changeTexture!);
    }

    protected override void OnDisable()
    {
        for (var a = 0; a < _lvl2Cards.Length; a++) _lvl2Cards[a].Clicked -= _lvl2Clicks[a];
        for (var a = 0; a < _lvl3Cards.Length; a++) _lvl3Cards[a].Clicked -= _lvl3Clicks[a];
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// The panel's first-run step, once per panel: where the installation has not had its first run yet (the
    /// gameplay HUD's cash grant normally comes first), every room of the hotel charges 2 a stay, and the first run
    /// is marked done.
    /// </summary>
    public void RunFirstTime(IReadOnlyList<RoomController> rooms)
    {
        if (_firstRunChecked) return;
        _firstRunChecked = true;
        if (PlayerPrefs.GetInt(GamePlayHudView.FirstTimeKey, 0) == 1) return;
        for (var i = 0; i < rooms.Count; i++) rooms[i].Model.StayFee = FirstRunStayFee;
        PlayerPrefs.SetInt(GamePlayHudView.FirstTimeKey, 1);
        PlayerPrefs.Save();
    }

    public const int FirstRunStayFee = 2;

    /// <summary>Shows the card group of the level the opening screen wrote.</summary>
    public void ChangeTexture()
    {
        var lvl2 = PlayerPrefs.GetInt(RoomUpgradeHudView.RoomLevelKey, 0) == 2;
        lvl1Upgrade.SetActive(lvl2);
        lvl2Upgrade.SetActive(!lvl2);
    }

    /// <summary>The best card's button: a rewarded ad whose reward is this card of the open screen.</summary>
    public void WatchForBestCard()
    {
        if (Screen is not { IsOpen: true }) return;
        if (IdSetter.Instance is not { } selector || RewaredAdsEvents.Instance is not { } bridge)
        {
            Log.Error("Error. No rewarded ads: the best card cannot be offered");
            return;
        }
        selector.get_id_gp(RewardId.UpgradeCard);
        bridge.ShowRewaredAd();
    }

    /// <summary>An interstitial after a card, when the remote switch allows it.</summary>
    public void Interstitial_Ad()
    {
        if (Runtime.Current.RemoteConfig.GetBoolean(InterstitialFlag) && AdsManager.Instance != null) AdsManager.Instance.ShowInterstialAds();
    }

    /// <summary>Card <paramref name="a"/> of the group of the room's new level: bought for the room being upgraded.</summary>
    public void Room_Upgrade(int a)
    {
        var hud = Screen;
        if (hud == null || !hud.IsOpen) return;
        var lvl = PlayerPrefs.GetInt(RoomUpgradeHudView.RoomLevelKey, 0);
        var styles = RoomCardStyle.ForLevel(lvl);
        if (a < 0 || a >= styles.Length)
        {
            Log.Error("Error. Room upgrade card " + a + " does not exist for level " + lvl);
            return;
        }
        var counterKey = lvl == 2 ? Lvl2CountKey : Lvl3CountKey;
        var fee = Fee(lvl, a);
        PlayerPrefs.SetInt(UISpritesModule.AddStarsKey, a == BestCard ? BestCardSprites : 0);
        UpdatedAmount = fee;
        var room = hud.Room;
        var look = lvl - 1;
        RoomCardLook.Apply(room.View, look, styles[a]);
        RoomUpgradeSaves.SaveLook(room.Model.ID, look, a);
        PlayerPrefs.SetInt(counterKey, PlayerPrefs.GetInt(counterKey, 0) + 1);
        PlayerPrefs.Save();
        var name = (lvl == 2 ? "Lv2_card_" : "Lv3_card_") + (a + 1).ToString(CultureInfo.InvariantCulture);
        Analytics?.LogEvent(name);
        Log.Info(name);
        hud.OnSlotClick(look);
    }
}
