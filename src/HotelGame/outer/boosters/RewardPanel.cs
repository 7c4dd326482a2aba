using Game.Ads;
using Injection;
using Platform;
using Platform.UI;

/// <summary>
/// A reward offer: its watch button asks for a rewarded ad and grants the reward only when the ad was watched to
/// the end; otherwise the panel says why nothing was granted. The close button closes it.
/// </summary>
public sealed class RewardPanel : GameplayScript
{
    public const string NoAdText = "No ad available right now - nothing granted";
    public const string NotWatchedText = "The ad was closed early - nothing granted";

    [Inject] private IRewardedAds _ads = null!;

    internal Button _watchButton = null!;
    internal Button _closeButton = null!;
    internal Label _status = null!;

    private Action? _onWatch;
    private Action? _onClose;
    private Action<RewardedAdOutcome>? _onAdDone;

    /// <summary>Runs when the reward is earned.</summary>
    public Action? Grant;

    /// <summary>Runs when the player closes the panel without a reward.</summary>
    public Action? Cross;

    public Button WatchButton => _watchButton;

    public Button CloseButton => _closeButton;

    public string StatusText => _status.Text;

    /// <summary>The panel's buttons and status line, handed over once when the panel is built.</summary>
    internal void Init(Button watchButton, Button closeButton, Label status)
    {
        _watchButton = watchButton;
        _closeButton = closeButton;
        _status = status;
    }

    protected override void OnEnable()
    {
        _status.Text = "";
        _onWatch ??= Watch;
        _watchButton.Clicked += _onWatch;
        _onClose ??= OnClose;
        _closeButton.Clicked += _onClose;
    }

    protected override void OnDisable()
    {
        _watchButton.Clicked -= _onWatch;
        _closeButton.Clicked -= _onClose;
    }

    public void Watch()
    {
        if (!IsPlaying) return;
        _onAdDone ??= OnAdDone;
        _ads.ShowRewardedAd(_onAdDone);
    }

    private void OnAdDone(RewardedAdOutcome outcome)
    {
        switch (outcome)
        {
            case RewardedAdOutcome.Watched:
                Grant?.Invoke();
                return;
            case RewardedAdOutcome.NotWatched:
                _status.Text = NotWatchedText;
                return;
            default:
                _status.Text = NoAdText;
                return;
        }
    }

    private void OnClose()
    {
        if (Cross != null) Cross();
        else GameObject.SetActive(false);
    }
}
