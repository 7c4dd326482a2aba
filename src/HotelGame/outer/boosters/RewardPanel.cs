using Game;
using Game.Ads;
using Game.UI;
using Injection;
using Platform;
using Platform.UI;

/// <summary>
/// A reward offer: its watch button selects the panel's reward and asks the rewarded-ad bridge for an ad, so the
/// reward dispatcher grants it only when the ad was watched to the end; otherwise the panel says why nothing was
/// granted. The close button closes it. While it is open the player stands still and the stick is off.
/// </summary>
public sealed class RewardPanel : GameplayScript
{
    public const string NoAdText = "No ad available right now - nothing granted";
    public const string NotWatchedText = "The ad was closed early - nothing granted";
    public const string OnItsWayText = "Your ad is on its way...";

    [Inject] private GameView _gameView = null!;
    [Inject] private GameManager _gameManager = null!;
    [Inject] private HudManager _hudManager = null!;

    internal Button _watchButton = null!;
    internal Button _closeButton = null!;
    internal Label _status = null!;
    private Label _body = null!;

    private Action? _onWatch;
    private Action? _onClose;
    private Action<RewardedAdOutcome>? _onAdDone;

    /// <summary>The reward of the table this panel's ad grants.</summary>
    public int RewardId;

    /// <summary>Runs when the player closes the panel without a reward.</summary>
    public Action? Cross;

    public Button WatchButton => _watchButton;

    public Button CloseButton => _closeButton;

    public string StatusText => _status.Text;

    /// <summary>What the panel offers, in a line.</summary>
    public string BodyText
    {
        get => _body.Text;
        set => _body.Text = value;
    }

    /// <summary>The panel's buttons, status line and offer line, handed over once when the panel is built.</summary>
    internal void Init(Button watchButton, Button closeButton, Label status, Label body)
    {
        _watchButton = watchButton;
        _closeButton = closeButton;
        _status = status;
        _body = body;
    }

    protected override void OnEnable()
    {
        _status.Text = "";
        _onWatch ??= Watch;
        _watchButton.Clicked += _onWatch;
        _onClose ??= OnClose;
        _closeButton.Clicked += _onClose;
        if (IsPlaying) _gameView.Holds.HoldPlayer(this, _gameManager.Player);
    }

    protected override void OnDisable()
    {
        _watchButton.Clicked -= _onWatch;
        _closeButton.Clicked -= _onClose;
        if (!IsPlaying) return;
        _gameView.Holds.ReleasePlayer(this, _gameManager.Player);
        OfferCards.Instance?.PanelClosed();
        _hudManager.ShowWaiting();
    }

    public void Watch()
    {
        if (!IsPlaying) return;
        _onAdDone ??= OnAdDone;
        if (IdSetter.Instance is not { } selector || RewaredAdsEvents.Instance is not { } bridge)
        {
            OnAdDone(RewardedAdOutcome.NoAdAvailable);
            return;
        }
        selector.get_id_gp(RewardId);
        bridge.ShowRewaredAd(_onAdDone);
    }

    private void OnAdDone(RewardedAdOutcome outcome)
    {
        switch (outcome)
        {
            case RewardedAdOutcome.Watched:
                // The dispatcher has granted it; a reward that does not close its own panel leaves it here.
                if (GameObject.ActiveSelf) GameObject.SetActive(false);
                return;
            case RewardedAdOutcome.NotWatched:
                _status.Text = NotWatchedText;
                return;
            case RewardedAdOutcome.OnItsWay:
                _status.Text = OnItsWayText;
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
