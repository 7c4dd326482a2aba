using Core;
using Game.Analytics;
using Game.Modules.Cash;
using Game.UI;
using Injection;
using Platform;

/// <summary>Grants the reward of the table for the identifier a rewarded ad was asked for.</summary>
public sealed class RewardManager : BehaviourComponent
{
    public const int DoubleRewardExtra = 500;
    public const string RewardAdKey = "rewardad";
    public const string ReceptionistUnlockKey = "receptionistunlock";

    private static readonly PerRuntime<RewardManager> WorldInstance = new();

    public static RewardManager? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    /// <summary>The selected reward.</summary>
    public int _ID;

    [Inject] private IAnalyticsEvents _analytics = null!;

    protected override void Awake() => Instance = this;

    protected override void OnStart()
    {
        if (RewaredAdsEvents.Instance != null) RewaredAdsEvents.Instance.onRewardedAdsDisplayed += Grant;
    }

    protected override void OnReleaseResources()
    {
        if (RewaredAdsEvents.Instance != null) RewaredAdsEvents.Instance.onRewardedAdsDisplayed -= Grant;
        if (Instance == this) Instance = null;
    }

    /// <summary>Grants the reward selected now.</summary>
    public void OnEndRewardedAds() => Grant(_ID);

    public void Grant(int id)
    {
        if (id < 0 || id > RewardId.Last) return;
        // The boosters of the running hotel carry the rewards out; between hotels there are none to give.
        if (MainManager.Instance is not { } hub)
        {
            Game.Log.Error("Error. No booster hub: reward " + id + " cannot be granted");
            return;
        }
        Game.Log.Info("Reward " + id + " granted");
        switch (id)
        {
            case 0:
                if (CashModule.Instance == null)
                {
                    Game.Log.Error("CashModule instance is not available!");
                    return;
                }
                hub.AddCASHNOW();
                var count = Increment(RewardAdKey);
                _analytics.LogEvent("cash_rewarded");
                _analytics.LogEvent("cash_rewarded_" + count);
                break;
            case 1:
                hub.UnlockReceptioFree();
                _analytics.LogEvent("receptionistunlock_" + Increment(ReceptionistUnlockKey));
                break;
            case 2:
                hub.MagnetActive();
                break;
            case 3:
                // Only an open screen takes the card: a reward landing after it closed must not upgrade a room again.
                if (RoomUpgrade.Instance is { Screen.IsOpen: true } upgrade) upgrade.Room_Upgrade(RoomUpgrade.BestCard);
                else Game.Log.Error("Error. No room upgrade screen is open for card 2");
                break;
            case RewardId.Cash10:
            case RewardId.Cash100:
            case RewardId.Cash200:
                hub.Get_Cash(GiftCash(id));
                GameplayAudio.Instance?.cashMusic();
                break;
            case 7:
                // The doubled reward is paid, not only shown on the button.
                hub.Get_Cash(DoubleRewardExtra);
                Customevent.Instance?.DoubleYourReward();
                break;
            case RewardId.SpeedShoes:
                BriefCase_Positions.Instance?.GetShoes();
                hub.SpeedUp();
                break;
        }
    }

    /// <summary>The cash rewards 4 to 6 pay; 0 for any other.</summary>
    public static int GiftCash(int id) => id switch
    {
        RewardId.Cash10 => 10,
        RewardId.Cash100 => 100,
        RewardId.Cash200 => 200,
        _ => 0,
    };

    private static int Increment(string key)
    {
        var value = PlayerPrefs.GetInt(key, 0) + 1;
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
        return value;
    }
}
