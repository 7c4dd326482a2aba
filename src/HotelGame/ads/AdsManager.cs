using System.Collections;
using Core;
using Game.Ads;
using Platform;
using Platform.Ads;

/// <summary>
/// The one way the game shows ads: small and big banners, interstitials, rewarded ads and app-open ads on the ad
/// network, with the veils shown while one is prepared and the list reward handlers join. Its routines wait in real
/// time, so a paused game (time scale 0) still gets its ad.
/// </summary>
public sealed class AdsManager : BehaviourComponent
{
    /// <summary>Real seconds before an interstitial that failed to load is asked for again; doubles up to the cap.</summary>
    public const float FirstRetrySeconds = 10f;
    public const float MaxRetrySeconds = 300f;

    /// <summary>The longest a rewarded or app-open ad is waited for; one that loads sooner is shown sooner.</summary>
    public const float LoadWaitSeconds = 5f;

    /// <summary>The backdrop kinds of the banner placement.</summary>
    public enum BannerAdTypes
    {
        BANNER = 0,
        ADAPTIVE = 1,
        NATIVE = 2,
    }

    private static readonly PerRuntime<AdsManager> WorldInstance = new();

    public static AdsManager? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    public string appID = "", bannerID = "", bigBannerID = "", interstitialID = "", rewardedID = "", appOpenId = "";
    public bool adsEnabled;
    public bool showAppOpen;
    public BannerView? bannerView;
    public BannerView? bigbannerview;
    public InterstitialAd? interstitial;
    public RewardedAd? rewardedAd;
    public GameObject? AdsBreak, Adsfeature, Adsreward;
    public AdsIDS? adsIds;
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);
    public bool HasSmartbanner;
    public bool showBannerBackground = true;
    public BannerBgManager? bannerBGScript;
    /// <summary>At the bottom, in the middle: the top is the wallet's, the level's and the buttons' own.</summary>
    public AdPosition smallBanneradPosition = AdPosition.Bottom;
    public AdPosition bigBanneradPosition = AdPosition.BottomLeft;
    public readonly OneListener OnUserEarnedReward = new();

    private DateTime _expireTime;
    private AppOpenAd? _appOpenAd;
    private float _retrySeconds = FirstRetrySeconds;
    private Action<RewardedAdOutcome>? _rewardedDone;
    private bool _rewardEarned;
    private bool _appOpenWanted;
    private bool _rewardedLoading;
    private bool _appOpenLoading;

    private static AdNetwork Network => Runtime.Current.Ads;

    /// <summary>
    /// The one gate every ad request and show passes: ads are configured and the consent form has been answered
    /// (or the network says none is needed here). Until then nothing is loaded or shown.
    /// </summary>
    public bool CanRequestAds => adsEnabled && Network.Consent.CanRequestAds;

    /// <summary>Whether the ad network is still starting up for this manager (it starts once the consent form has its answer).</summary>
    public bool NetworkStarting => adsEnabled && showAppOpen && !Network.IsInitialized;

    /// <summary>The loaded app-open ad, while there is one.</summary>
    public AppOpenAd? AppOpenAd => _appOpenAd;

    protected override void Awake()
    {
        Instance = this;
        // One manager for the whole run: no later scene load takes it away.
        Game.Menu.KeptObjects.Keep(GameObject);
        // Read afresh for each manager: a test or a restart may have changed the resources.
        AdsIDS.Forget();
        adsIds = AdsIDS.Instance;
    }

    protected override void OnEnable()
    {
        if (adsIds == null) return;
        var ids = adsIds;
        var test = ids.TestAds;
        appID = test ? ids.testAppID : ids.appID;
        bannerID = test ? ids.testBannerID : ids.bannerID;
        bigBannerID = test ? ids.testBannerID : ids.bigBannerID;
        interstitialID = test ? ids.testInterstitialID : ids.interstitialID;
        rewardedID = test ? ids.testRewardedID : ids.rewardedID;
        appOpenId = test ? ids.testAppOpenID : ids.appOpenID;
        adsEnabled = true;
        showAppOpen = ids.OpenApp;
    }

    protected override void OnStart()
    {
        if (!adsEnabled) return;
        // Nothing is asked of the network, and partners hear nothing, before the consent form has its answer.
        if (GDPRScript.Instance is { IsFinished: false } consent) consent.CONSENT_FLOW_ENDED += OnConsentFlowEnded;
        else OnConsentFlowEnded();
    }

    protected override void OnReleaseResources()
    {
        if (GDPRScript.Instance != null) GDPRScript.Instance.CONSENT_FLOW_ENDED -= OnConsentFlowEnded;
        DestroyAppOpen();
        DestorySmallBanner();
        DestroyBigBannerView();
        if (Instance == this) Instance = null;
    }

    private void OnConsentFlowEnded()
    {
        if (GDPRScript.Instance != null) GDPRScript.Instance.CONSENT_FLOW_ENDED -= OnConsentFlowEnded;
        RequestInterstitial();
        if (_appOpenWanted) LoadAd();
        if (!showAppOpen) return;
        if (Network.Consent.ConsentStatus == ConsentStatus.Obtained)
            AdsConsentPass.TellPartners(Network, Network.Consent.ConsentGiven, adsIds!);
        Network.Initialize(adapters =>
        {
            foreach (var adapter in adapters)
                Game.Log.Info("Adapter: " + adapter.Name + (adapter.IsReady ? " is initialized." : " not ready."));
        });
    }

    public void TopBanner()
    {
        if (!CanRequestAds) return;
        DestorySmallBanner();
        bannerView = Network.CreateBanner(bannerID, AdSize.Banner, smallBanneradPosition);
        bannerView.LoadAd();
    }

    public void DestorySmallBanner()
    {
        if (bannerView == null) return;
        bannerView.Destroy();
        bannerView = null;
    }

    public void DestoryBanner() => DestorySmallBanner();

    /// <summary>The big banner, always at the bottom left; the old one goes first, and nothing comes while ads are off.</summary>
    public void Show_Big_Banner()
    {
        if (!CanRequestAds || !Reachable) return;
        bannerBGScript?.SetDefaultNativeSize();
        DestroyBigBannerView();
        bigbannerview = Network.CreateBanner(bigBannerID, AdSize.MediumRectangle, AdPosition.BottomLeft);
        bigbannerview.LoadAd();
    }

    public void DestorybIGBanner()
    {
        DestroyBigBannerView();
        bannerBGScript?.DestroyNativeG();
    }

    public void RequestBanner(AdSize size, AdPosition position)
    {
        if (!CanRequestAds) return;
        var id = size == AdSize.Banner ? bannerID : bigBannerID;
        Game.Log.Info("Banner ad unit: " + id);
        Game.Log.Info("Banner size: " + size);
        Game.Log.Info("Banner position: " + position);
        // A new banner takes the old one's place on screen; the old one must not linger behind it.
        DestorySmallBanner();
        bannerView = Network.CreateBanner(id, size, position);
        bannerView.LoadAd();
    }

    public void ShowInterstialAds()
    {
        if (!CanRequestAds || !Game.UI.GameSettings.InterstitialAds || interstitial == null || !interstitial.CanShowAd()) return;
        this.StartRoutine(WaitForAd(0));
    }

    public void ShowRewardedAds() => ShowRewardedAds(null);

    /// <summary>A fresh rewarded ad; <paramref name="onDone"/> hears how it ended (watched, closed early, none to show).</summary>
    public void ShowRewardedAds(Action<RewardedAdOutcome>? onDone)
    {
        if (!CanRequestAds || !Reachable)
        {
            onDone?.Invoke(RewardedAdOutcome.NoAdAvailable);
            return;
        }
        if (_rewardedDone != null)
        {
            // One rewarded ad at a time: a second press while one is on its way is not a second ad.
            onDone?.Invoke(RewardedAdOutcome.OnItsWay);
            return;
        }
        _rewardedDone = onDone ?? (_ => { });
        RequestRewardedVideo();
        this.StartRoutine(WaitforRewardAds());
    }

    public void ShowAppOpen()
    {
        if (!CanRequestAds) return;
        LoadAd();
        this.StartRoutine(WaitForFeature());
    }

    public void LoadAd()
    {
        if (!adsEnabled) return;
        // Asked for while the consent form is still open: loaded once it has its answer.
        _appOpenWanted = !CanRequestAds;
        if (_appOpenWanted) return;
        DestroyAppOpen();
        _appOpenLoading = true;
        Network.LoadAppOpen(appOpenId, (ad, error) =>
        {
            _appOpenLoading = false;
            if (!AdEventLog.Loaded(ad, error, "App open ad", "App open ad load event fired with  null ad and null error.")) return;
            _appOpenAd = ad;
            _expireTime = Network.Now + TIMEOUT;
            AdEventLog.Subscribe(ad, "App open ad");
        });
    }

    public void ShowAdIfAvailable()
    {
        if (CanRequestAds && AppOpenReady)
        {
            Game.Log.Info("Showing app open ad.");
            _appOpenAd!.Show();
        }
        else Game.Log.Error("App open ad is not ready yet.");
    }

    /// <summary>Opens the network's ad inspector, the debugging screen of units and partners.</summary>
    public void OnButtonClick() => Network.OpenAdInspector(error =>
    {
        if (error != null) Game.Log.Error("Ad inspector closed with error : " + error);
    });

    private bool Reachable => Application.InternetReachability != NetworkReachability.NotReachable;

    private bool AppOpenReady => _appOpenAd != null && _appOpenAd.CanShowAd() && Network.Now < _expireTime;

    private void RequestInterstitial()
    {
        if (!CanRequestAds) return;
        Network.LoadInterstitial(interstitialID, (ad, error) =>
        {
            if (!AdEventLog.Loaded(ad, error, "Interstitial ad", "Interstitial load event fired with null ad and null error."))
            {
                RetryInterstitial();
                return;
            }
            _retrySeconds = FirstRetrySeconds;
            interstitial = ad;
            AdEventLog.Subscribe(ad, "Interstitial ad");
            ad.OnAdFullScreenContentClosed += OnInterstitialClosed;
        });
    }

    private void OnInterstitialClosed()
    {
        if (!adsIds!.singleInterstitialRequest) RequestInterstitial();
    }

    // Without a retry one failed load would leave the game without interstitials for the rest of the run.
    private void RetryInterstitial()
    {
        if (!IsActiveAndEnabled) return;
        var wait = _retrySeconds;
        _retrySeconds = MathF.Min(_retrySeconds * 2f, MaxRetrySeconds);
        this.StartRoutine(RetryAfter(wait));
    }

    private IEnumerator RetryAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        RequestInterstitial();
    }

    private IEnumerator WaitForAd(int i)
    {
        AdsBreak?.SetActive(true);
        yield return new WaitForSecondsRealtime(1f);
        if (i == 0) ShowLoadedInterstitial();
        yield return new WaitForSecondsRealtime(0.5f);
        AdsBreak?.SetActive(false);
    }

    private void ShowLoadedInterstitial()
    {
        if (CanRequestAds && interstitial != null && interstitial.CanShowAd()) interstitial.Show();
    }

    private void RequestRewardedVideo()
    {
        _rewardedLoading = true;
        Network.LoadRewarded(rewardedID, (ad, error) =>
        {
            _rewardedLoading = false;
            if (!AdEventLog.Loaded(ad, error, "Rewarded ad", "Rewarded load event fired with null ad and null error.")) return;
            rewardedAd = ad;
            AdEventLog.Subscribe(ad, "Rewarded ad");
            ad.OnAdFullScreenContentClosed += () => EndRewarded(_rewardEarned ? RewardedAdOutcome.Watched : RewardedAdOutcome.NotWatched);
            ad.OnAdFullScreenContentFailed += _ => EndRewarded(RewardedAdOutcome.NoAdAvailable);
        });
    }

    private IEnumerator WaitforRewardAds()
    {
        Adsreward?.SetActive(true);
        yield return WaitForLoad(Adsreward, () => !_rewardedLoading);
        if (rewardedAd != null && rewardedAd.CanShowAd()) ShowLoadedRewardedAd();
        else EndRewarded(RewardedAdOutcome.NoAdAvailable);
        yield return new WaitForSecondsRealtime(0.05f);
        Adsreward?.SetActive(false);
    }

    private void ShowLoadedRewardedAd()
    {
        if (!CanRequestAds || rewardedAd == null || !rewardedAd.CanShowAd()) return;
        _rewardEarned = false;
        rewardedAd.Show(reward =>
        {
            Game.Log.Info(string.Format("Rewarded ad granted a reward: {0} {1}", reward.Amount, reward.Type));
            _rewardEarned = true;
            if (OnUserEarnedReward.Count > 0) OnUserEarnedReward.Invoke();
        });
    }

    private void EndRewarded(RewardedAdOutcome outcome)
    {
        var done = _rewardedDone;
        _rewardedDone = null;
        _rewardEarned = false;
        done?.Invoke(outcome);
    }

    private IEnumerator WaitForFeature()
    {
        Adsfeature?.SetActive(true);
        yield return WaitForLoad(Adsfeature, () => !_appOpenLoading);
        if (AppOpenReady) ShowAdIfAvailable();
        yield return new WaitForSecondsRealtime(0.05f);
        Adsfeature?.SetActive(false);
    }

    // Waits in real time until the load has its answer, at most LoadWaitSeconds, with the veil showing how far.
    private static IEnumerator WaitForLoad(GameObject? veil, Func<bool> answered)
    {
        var overlay = veil?.GetComponent<AdOverlayView>();
        var waited = 0f;
        while (waited < LoadWaitSeconds && !answered())
        {
            if (overlay != null) overlay.Progress = waited / LoadWaitSeconds;
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
        if (overlay != null) overlay.Progress = 1f;
    }

    private void DestroyAppOpen()
    {
        if (_appOpenAd == null) return;
        Game.Log.Info("Destroying app open ad.");
        _appOpenAd.Destroy();
        _appOpenAd = null;
    }

    private void DestroyBigBannerView()
    {
        if (bigbannerview == null) return;
        bigbannerview.Destroy();
        bigbannerview = null;
    }
}
