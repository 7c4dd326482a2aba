using Game;
using Game.UI;
using Injection;
using Platform;
using Platform.UI;

/// <summary>
/// The reward offers of a hotel, one at a time, as a small card at the right edge of the screen that covers
/// neither the player nor the stick: tapping it opens the offer's panel, and it goes away by itself after
/// <see cref="CardSeconds"/>; the next card waits <see cref="GapSeconds"/>. A free receptionist the reception could
/// take comes first. Panels open one at a time, never over the pause menu or another screen.
/// </summary>
public sealed class OfferCards : GameplayScript
{
    public const float FirstOfferAfter = 45f;
    public const float CardSeconds = 20f;
    public const float GapSeconds = 150f;
    public const float QuietAfterPanel = 15f;

    private static readonly PerRuntime<OfferCards> WorldInstance = new();

    /// <summary>The offers of the current hotel; null without one.</summary>
    public static OfferCards? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    [Inject] private GameManager _gameManager = null!;
    [Inject] private HudManager _hudManager = null!;
    [Inject] private GameView _gameView = null!;

    private GameObject _card = null!;
    private Button _button = null!;
    private Label _title = null!;
    private Image _timeLeft = null!;

    private Action? _onTap;
    private float _shownAt;
    private float _nextAt;
    private bool _giftNext;

    /// <summary>The offer on the card now, or null while no card shows.</summary>
    public OfferKind? Showing { get; private set; }

    /// <summary>The card's button, for a finger or the bot.</summary>
    public Button Card => _button;

    /// <summary>
    /// The player is walking: only a player who walks onto the briefcase or the shoes opens their panel, not one
    /// standing still whom the hopping briefcase lands on.
    /// </summary>
    public bool PlayerWalking => IsPlaying && _gameView.Joystick.IsTouched;

    /// <summary>The card's pieces, handed over once when the card is built.</summary>
    internal void Init(GameObject card, Button button, Label title, Image timeLeft)
    {
        _card = card;
        _button = button;
        _title = title;
        _timeLeft = timeLeft;
    }

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnPlayBegin()
    {
        _nextAt = Time.GameTime + FirstOfferAfter;
        _onTap ??= Tap;
        _button.Clicked += _onTap;
        Hide();
    }

    protected override void OnPlayEnd()
    {
        _button.Clicked -= _onTap;
        Hide();
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        var now = Time.GameTime;
        if (Showing != null)
        {
            var left = 1f - (now - _shownAt) / CardSeconds;
            _timeLeft.FillAmount = MathF.Max(0f, left);
            if (left <= 0f) Retire(now);
            return;
        }
        if (now < _nextAt || !CanOpenPanel()) return;
        if (Next() is { } kind) Offer(kind);
    }

    /// <summary>Shows the card for <paramref name="kind"/> if no card shows and the pause between offers is over.</summary>
    public bool Offer(OfferKind kind)
    {
        if (!IsPlaying || Showing != null || Time.GameTime < _nextAt || !Eligible(kind)) return false;
        Showing = kind;
        _shownAt = Time.GameTime;
        _title.Text = Title(kind);
        _timeLeft.FillAmount = 1f;
        _card.SetActive(true);
        Log.Info("Offer card: " + _title.Text);
        if (kind == OfferKind.Receptionist) TutorialManagement.instance?.ReceptionGuestArrow();
        return true;
    }

    /// <summary>The card was tapped: its panel opens and the card goes.</summary>
    public void Tap()
    {
        if (Showing is not { } kind || !CanOpenPanel()) return;
        Retire(Time.GameTime);
        var briefcase = BriefCase_Positions.Instance;
        switch (kind)
        {
            case OfferKind.Receptionist:
                briefcase?.ReceptionistReward();
                Open(briefcase?.ReceptionistPanel);
                break;
            case OfferKind.Briefcase:
                briefcase?.BriefcaseReward();
                break;
            default:
                briefcase?.GiftReward(_gameManager.Model.LoadLvl());
                break;
        }
    }

    /// <summary>Opens <paramref name="panel"/> unless another panel, the pause menu or a screen is open.</summary>
    public bool Open(GameObject? panel)
    {
        if (panel == null || panel.ActiveSelf || !CanOpenPanel()) return false;
        panel.SetActive(true);
        return true;
    }

    /// <summary>
    /// A reward panel closed: no card comes in the moment after, so a player who just said no is not asked again at
    /// once. Only a short quiet: the magnet and the briefcase open panels often, and must not keep the cards away.
    /// </summary>
    public void PanelClosed()
    {
        if (Showing == null) _nextAt = MathF.Max(_nextAt, Time.GameTime + QuietAfterPanel);
    }

    /// <summary>Closes the open reward panel as its close button does; false when none is open.</summary>
    public bool CloseTopPanel()
    {
        var briefcase = BriefCase_Positions.Instance;
        if (briefcase == null) return false;
        var panels = briefcase.Panels;
        for (var i = 0; i < panels.Length; i++)
        {
            if (panels[i] is not { ActiveSelf: true } open) continue;
            if (open.GetComponent<RewardPanel>() is { } panel) panel.CloseButton.Click();
            else open.SetActive(false);
            return true;
        }
        return false;
    }

    /// <summary>No reward panel, pause menu or screen other than the gameplay HUD is open.</summary>
    public bool CanOpenPanel() => !ModalPanels.AnyOpen(_hudManager);

    private OfferKind? Next()
    {
        if (Eligible(OfferKind.Receptionist)) return OfferKind.Receptionist;
        // The briefcase and the gift take turns.
        if (!_giftNext && Eligible(OfferKind.Briefcase))
        {
            _giftNext = true;
            return OfferKind.Briefcase;
        }
        _giftNext = false;
        return OfferKind.Gift;
    }

    private bool Eligible(OfferKind kind) => kind switch
    {
        OfferKind.Receptionist => MainManager.Instance is { buyReception: false } hub && hub.ReceptionCanTakeReceptionist(),
        OfferKind.Briefcase => BriefCase_Positions.Instance?.Briefcase is { ActiveSelf: true },
        _ => true,
    };

    private void Retire(float now)
    {
        if (Showing == OfferKind.Receptionist) TutorialManagement.instance?.ReceptionGuestArrowFalse();
        Hide();
        _nextAt = now + GapSeconds;
    }

    private void Hide()
    {
        Showing = null;
        _card.SetActive(false);
    }

    private static string Title(OfferKind kind) => kind switch
    {
        OfferKind.Receptionist => "Free receptionist",
        OfferKind.Briefcase => "Briefcase: 150 cash",
        _ => "Cash gift",
    };
}
