using Core;
using Game.Ads;
using Game.Analytics;
using Game.Boosters;
using Game.Modules.Cash;
using Injection;
using Platform;

/// <summary>Grants the reward of the table for the identifier a rewarded ad was asked for.</summary>
public sealed class RewardManager : BehaviourComponent
{
    public const int CashGift = 150;
    public const int DoubleRewardExtra = 500;
    public const string RewardAdKey = "rewardad";
    public const string ReceptionistUnlockKey = "receptionistunlock";
    public const string ReceptionistBuyKey = "ReceptionistBuy";

    public static RewardManager? Instance;

    /// <summary>The selected reward.</summary>
    public int _ID;

    [Inject] private IAnalyticsEvents _analytics = null!;
    [Inject] private IReceptionistReward _receptionist = null!;
    [Inject] private IBoosterRewards _boosters = null!;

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
        switch (id)
        {
            case 0:
                if (!AddCash(CashGift)) return;
                var count = Increment(RewardAdKey);
                _analytics.LogEvent("cash_rewarded");
                _analytics.LogEvent("cash_rewarded_" + count);
                break;
            case 1:
                _receptionist.BuyReception = true;
                PlayerPrefs.SetInt(ReceptionistBuyKey, 1);
                var unlocks = Increment(ReceptionistUnlockKey);
                _analytics.LogEvent("receptionistunlock_" + unlocks);
                break;
            case 2:
                if (!_boosters.ActivateMagnet()) Game.Log.Error("Error. The cash magnet is not available");
                break;
            case 3:
                if (!_boosters.UpgradeRoomWithCard(2)) Game.Log.Error("Error. No room upgrade screen is open for card 2");
                break;
            case 4:
                AddCash(10);
                break;
            case 5:
                AddCash(100);
                break;
            case 6:
                AddCash(200);
                break;
            case 7:
                // The doubled reward is paid, not only shown on the button.
                AddCash(DoubleRewardExtra);
                break;
        }
    }

    private static bool AddCash(int amount)
    {
        if (CashModule.Instance == null)
        {
            Game.Log.Error("CashModule instance is not available!");
            return false;
        }
        CashModule.Instance.AddCash(amount);
        return true;
    }

    private static int Increment(string key)
    {
        var value = PlayerPrefs.GetInt(key, 0) + 1;
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
        return value;
    }
}
