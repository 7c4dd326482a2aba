using Game;
using Game.Boosters;
using Game.Config;
using Game.Level.Cash;
using Game.Modules.Cash;
using Injection;
using Platform;

/// <summary>
/// The booster hub of a hotel: the cash gift, the free receptionist, the short cash magnet and the speed shoes.
/// Reward panels and the tutorial reach it through <see cref="Instance"/>.
/// </summary>
public sealed class MainManager : GameplayScript
{
    public const int CashGift = 150;
    public const int MagnetCash = 10;
    public const float MagnetSeconds = 3f;
    public const float ShoesSeconds = 30f;
    public const float ShoesSpeedFactor = 1.5f;
    public const float ReceptionPanelCheckDelay = 5f;
    public const string ReceptionistBuyKey = "ReceptionistBuy";
    /// <summary>How long a declined receptionist offer stays away, so it does not greet every guest.</summary>
    public const float ReceptionOfferPause = 60f;

    /// <summary>The hub of the current hotel; null without one.</summary>
    private static readonly PerRuntime<MainManager> WorldInstance = new();

    public static MainManager? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameConfig _config = null!;
    [Inject] private IReceptionistReward _reward = null!;

    /// <summary>The offer panel for a free receptionist.</summary>
    public GameObject? ReceptionPanel;

    /// <summary>True while the cash magnet pulls coins.</summary>
    public bool is_Magnet;

    private float _magnetEnd;
    private float _nextReceptionOffer;
    private float _shoesEnd;
    private bool _shoesOn;

    /// <summary>A free receptionist waits to be taken at the reception; kept in the store across restarts.</summary>
    public bool buyReception => _reward.BuyReception;

    /// <summary>The player has stood on the reception's upgrade spot (or the offer's check ran out).</summary>
    public bool PlayerOnItem
    {
        get => _reward.PlayerOnItem;
        set => _reward.PlayerOnItem = value;
    }

    /// <summary>True while the speed shoes are on.</summary>
    public bool IsSpeedUp => _shoesOn;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    // The magnet button is the tutorial's to show, once its last step is done.
    protected override void OnPlayBegin() => _nextReceptionOffer = 0f;

    protected override void OnPlayEnd()
    {
        is_Magnet = false;
        _shoesOn = false;
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        var now = Time.GameTime;
        // An end time rather than one switch-off per reward: a second magnet inside the first one's window lasts
        // its full three seconds.
        if (is_Magnet && now >= _magnetEnd) MagnetInactive();
        if (_shoesOn && now >= _shoesEnd) SpeedDown();
    }

    public void Get_Cash(int amount)
    {
        var cash = CashModule.Instance;
        if (cash == null)
        {
            Log.Error("CashModule instance is not available!");
            return;
        }
        cash.AddCash(amount);
    }

    /// <summary>The cash gift of the briefcase.</summary>
    public void AddCASHNOW()
    {
        Get_Cash(CashGift);
        BriefCase_Positions.Instance?.CrossSuitCase();
    }

    /// <summary>The free receptionist: one more waits at the reception's upgrade spot.</summary>
    public void UnlockReceptioFree()
    {
        _reward.Grant();
        BriefCase_Positions.Instance?.BriefcaseActive();
        BriefCase_Positions.Instance?.CrossReceptionist();
        PlayerPrefs.SetInt(ReceptionistBuyKey, 1);
        PlayerPrefs.Save();
        TutorialManagement.instance?.ReceptionGuestArrowFalse();
    }

    public void MagnetActive()
    {
        is_Magnet = true;
        _magnetEnd = Time.GameTime + MagnetSeconds;
        BriefCase_Positions.Instance?.CrossMagnet();
    }

    public void MagnetInactive()
    {
        is_Magnet = false;
        Log.Info("Magnet is Inactive");
    }

    /// <summary>A coin reached the player: 10 into the running game's wallet.</summary>
    public void CashMagnet()
    {
        if (!IsPlaying) return;
        var model = _gameManager.Model;
        _gameManager.Ledger.Earn(CashSource.Reward, model.Credit(MagnetCash));
        model.SetChanged();
        model.Save();
    }

    /// <summary>
    /// Offers a free receptionist, but only while the reception could take one and none waits yet: as a card at
    /// the screen's edge, whose tap opens the panel, never as a panel over play.
    /// </summary>
    public void ReceptionBuy()
    {
        if (!IsPlaying || Time.GameTime < _nextReceptionOffer || !ReceptionCanTakeReceptionist() || buyReception) return;
        OfferCards.Instance?.Offer(OfferKind.Receptionist);
    }

    /// <summary>The guest left the reception: a panel the player opened stays; only an idle arrow goes.</summary>
    public void ReceptionBuyfalse()
    {
        if (ReceptionPanel is { ActiveSelf: true } || OfferCards.Instance?.Showing == OfferKind.Receptionist) return;
        TutorialManagement.instance?.ReceptionGuestArrowFalse();
    }

    /// <summary>The player closed the receptionist offer without taking it.</summary>
    public void ReceptionOfferDeclined()
    {
        _nextReceptionOffer = Time.GameTime + ReceptionOfferPause;
        TutorialManagement.instance?.ReceptionGuestArrowFalse();
    }

    public void ReceptionPanelCheck() => Delay.Call(this, ReceptionPanelCheckDelay, () => PlayerOnItem = true);

    /// <summary>
    /// Adds coins to the cash pile of place <paramref name="id"/>. A place of this hotel takes them on its live
    /// model, which saves them and redraws its pile; only a place not built here is written to the store directly.
    /// </summary>
    public void AddCoinsToPlaceCash(string id, long coinsToAdd)
    {
        if (!IsPlaying) return;
        var model = _gameManager.Model;
        var place = FindPlace(id);
        if (place == null)
        {
            model.SavePlaceCash(id, model.LoadPlaceCash(id) + coinsToAdd);
            return;
        }
        place.Cash += coinsToAdd;
        model.SavePlaceCash(place.ID, place.Cash);
        _gameManager.Ledger.Earn(CashSource.Reward, coinsToAdd);
        place.SetChanged();
    }

    /// <summary>The speed shoes: the player walks faster for <see cref="ShoesSeconds"/>; a second pair restarts the time.</summary>
    public void SpeedUp()
    {
        var player = IsPlaying ? _gameManager.Player : null;
        if (player == null) return;
        _shoesOn = true;
        _shoesEnd = Time.GameTime + ShoesSeconds;
        player.ChangeSpeed(_config.PlayerWalkSpeed * ShoesSpeedFactor);
    }

    public void SpeedDown()
    {
        _shoesOn = false;
        if (IsPlaying) _gameManager.Player?.ChangeSpeed(_config.PlayerWalkSpeed);
    }

    /// <summary>The reception is below its last level and the hotel's progress allows its next one.</summary>
    public bool ReceptionCanTakeReceptionist()
    {
        var reception = _gameManager.Reception;
        if (reception == null) return false;
        var model = reception.Model;
        return reception.IsUpdatable(model.IsMaxed, _gameManager.Model.LoadProgress(), model.TargetUpdateProgress);
    }

    private EntityModel? FindPlace(string id)
    {
        var reception = _gameManager.Reception;
        if (reception != null && reception.Model.ID == id) return reception.Model;
        foreach (var room in _gameManager.Rooms)
            if (room.Model.ID == id) return room.Model;
        foreach (var toilet in _gameManager.Toilets)
            if (toilet.Model.ID == id) return toilet.Model;
        return null;
    }
}
