using System.Collections;
using Core;
using Game.Ads;
using Platform;

/// <summary>
/// The bridge from a reward button to the ad manager and back: it asks for a rewarded ad, and when the network
/// reports the reward, hands the reward that was selected when the ad was asked for to the dispatcher, once.
/// </summary>
public sealed class RewaredAdsEvents : BehaviourComponent
{
    public const float JoinDelay = 1f;

    private static readonly PerRuntime<RewaredAdsEvents> WorldInstance = new();

    public static RewaredAdsEvents? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    /// <summary>Runs with the reward to grant; the dispatcher joins it.</summary>
    public event Action<int>? onRewardedAdsDisplayed;

    private Action _onEarned = null!;
    private Routine? _join;
    private bool _joined;
    private int? _asked;

    /// <summary>The reward waiting for its ad, if one was asked for and not yet granted.</summary>
    public int? PendingReward => _asked;

    protected override void Awake()
    {
        Instance = this;
        _onEarned = OnRewardedAdsDisplayed;
    }

    protected override void OnEnable() => _join = this.StartRoutine(JoinLater());

    protected override void OnDisable()
    {
        // A join still waiting would otherwise land after a quick re-enable too, and the reward would come twice.
        this.StopRoutine(_join);
        _join = null;
        Leave();
    }

    protected override void OnReleaseResources()
    {
        Leave();
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Asks for a rewarded ad for the reward selected now; <paramref name="onDone"/> hears how it ended. While an
    /// ad is on its way for an earlier press, this press asks for nothing and the earlier reward stays the one
    /// granted: the player hears that the ad is coming.
    /// </summary>
    public void ShowRewaredAd(Action<RewardedAdOutcome>? onDone = null)
    {
        var manager = AdsManager.Instance;
        if (manager == null)
        {
            onDone?.Invoke(RewardedAdOutcome.NoAdAvailable);
            return;
        }
        if (_asked != null)
        {
            GetComponent<AdNoticeView>()?.ShowOnItsWay();
            onDone?.Invoke(RewardedAdOutcome.OnItsWay);
            return;
        }
        _asked = RewardManager.Instance?._ID ?? 0;
        manager.ShowRewardedAds(outcome =>
        {
            // Whatever the end, this ad's reward is settled: granted already, or not earned; an ad asked for
            // elsewhere and still coming is not this press's ad.
            if (outcome != RewardedAdOutcome.Watched) _asked = null;
            if (outcome == RewardedAdOutcome.NoAdAvailable) GetComponent<AdNoticeView>()?.ShowNoAd();
            if (outcome == RewardedAdOutcome.OnItsWay) GetComponent<AdNoticeView>()?.ShowOnItsWay();
            onDone?.Invoke(outcome);
        });
    }

    private void OnRewardedAdsDisplayed()
    {
        if (_asked is not { } reward) return;
        _asked = null;
        onRewardedAdsDisplayed?.Invoke(reward);
    }

    private IEnumerator JoinLater()
    {
        yield return new WaitForSeconds(JoinDelay);
        _join = null;
        if (_joined || AdsManager.Instance == null) yield break;
        AdsManager.Instance.OnUserEarnedReward.Add(_onEarned);
        _joined = true;
    }

    private void Leave()
    {
        if (!_joined) return;
        _joined = false;
        AdsManager.Instance?.OnUserEarnedReward.Remove(_onEarned);
    }
}
