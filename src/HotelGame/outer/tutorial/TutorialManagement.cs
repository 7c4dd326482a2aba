using Game;
using Game.Analytics;
using Injection;
using Platform;

/// <summary>
/// The guided first minutes: arrows to the reception, the cash, the first room's beds and the room to buy, the
/// hand hint for the stick, and the first-guest hold zone. Each step remembers in a preference that it was done,
/// so a finished step never shows again.
/// </summary>
public sealed class TutorialManagement : GameplayScript
{
    public const int ReceptionArrowIndex = 0;
    public const int CashArrowIndex = 1;
    public const int CleanArrowIndex = 2;
    public const int RoomArrowIndex = 3;
    public const float StartDelay = 1.5f;

    public const string Tutorial1Key = "Tutorial1";
    public const string CashArrowKey = "CashArrow";
    public const string CleanArrowKey = "CleanArrow";
    public const string BuyRoomKey = "BuyRoom";

    private static readonly string[] CleaningEvents =
        { "room_1st_cleaning_task_completed", "room_2nd_cleaning_task_completed", "room_3rd_cleaning_task_completed" };

    /// <summary>The tutorial of the running scene; null in a scene without one.</summary>
    private static readonly PerRuntime<TutorialManagement> WorldInstance = new();

    public static TutorialManagement? instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    [Inject] private GameManager _gameManager = null!;
    // Absent until play begins: a tutorial made outside a hotel still shows and hides its arrows.
#pragma warning disable CS0649 // filled by injection
    [Inject] private IAnalyticsEvents? _analytics;
#pragma warning restore CS0649

    /// <summary>Reception arrow, cash arrow, cleaning arrow, room-purchase arrow.</summary>
    public GameObject?[] Arrows = Array.Empty<GameObject?>();

    /// <summary>One arrow over each cleaning spot of the first room.</summary>
    public GameObject?[] CleanArrows = Array.Empty<GameObject?>();

    /// <summary>The hand hint that shows how to use the stick.</summary>
    public GameObject? HandTutorial;

    public GameObject? ReceptionTutorial;

    /// <summary>The first-guest hold zone.</summary>
    public GameObject? Detectionplayer;

    /// <summary>Points at the free-receptionist offer.</summary>
    public GameObject? GetCustomerArrow;

    private RoomController? _firstRoom;
    private Action<ItemController>? _onBedFinished;
    private readonly List<Routine> _startCalls = new();
    // The magnet button waits for the tutorial's last step: a new player has no use for it before.
    private bool _magnetWaits;

    protected override void Awake() => instance = this;

    protected override void OnReleaseResources()
    {
        if (instance == this) instance = null;
    }

    protected override void OnPlayBegin()
    {
        if (PlayerPrefs.GetInt(Tutorial1Key, 0) == 0)
        {
            Log.Info("Start Tutorial");
            _startCalls.Add(Delay.Call(this, StartDelay, ReceptionArrowTrue));
        }
        else
        {
            Log.Info("End Tutorial");
            ReceptionArrowFalse();
        }
        Detectionplayer?.SetActive(PlayerPrefs.GetInt(checkplayer.CashdoneKey, 0) == 0);
        _magnetWaits = true;
        if (PlayerPrefs.GetInt(BuyRoomKey, 0) == 1) ShowMagnet();
        _startCalls.Add(Delay.Call(this, StartDelay, HandTutCheck));

        var rooms = _gameManager.Rooms;
        _firstRoom = rooms.Count > 0 ? rooms[0] : null;
        if (_firstRoom == null) return;
        _onBedFinished ??= OnFirstRoomBedFinished;
        var beds = _firstRoom.Items;
        for (var i = 0; i < beds.Count; i++) beds[i].ITEM_FINISHED += _onBedFinished;
    }

    protected override void OnPlayEnd()
    {
        foreach (var call in _startCalls) this.StopRoutine(call);
        _startCalls.Clear();
        if (_firstRoom == null) return;
        var beds = _firstRoom.Items;
        for (var i = 0; i < beds.Count; i++) beds[i].ITEM_FINISHED -= _onBedFinished;
        _firstRoom = null;
    }

    protected override void Update()
    {
        if (!IsPlaying || (!_magnetWaits && !IsShown(RoomArrowIndex))) return;
        var roomToBuy = Hotel_Tutorial_Management.Instance?.RoomToBuy;
        // The room the arrow points at was bought, whatever way the player found to it, the arrow shown or not yet.
        if (roomToBuy is { Model.IsPurchased: true }) RoomPurchased();
        // A hotel without a room to buy has no last step to wait for.
        else if (roomToBuy == null) ShowMagnet();
    }

    public void ReceptionArrowTrue()
    {
        SetArrow(ReceptionArrowIndex, true);
        ReceptionTutorial?.SetActive(true);
    }

    public void ReceptionArrowFalse()
    {
        SetArrow(ReceptionArrowIndex, false);
        ReceptionTutorial?.SetActive(false);
        SetKey(Tutorial1Key);
    }

    public void HandTutCheck() => HandTutorial?.SetActive(PlayerPrefs.GetInt(Joystick.HandTutorialKey, 0) != 1);

    /// <summary>The stick has been used: the hand hint goes for good.</summary>
    public void HandTutorialOff()
    {
        HandTutorial?.SetActive(false);
        SetKey(Joystick.HandTutorialKey);
    }

    /// <summary>A guest walks from the reception to its room: the cash arrow shows until the first cash is picked up.</summary>
    public void CashArrowTrue() => SetArrow(CashArrowIndex, PlayerPrefs.GetInt(CashArrowKey, 0) != 1);

    /// <summary>The player has picked up cash: the cash arrow goes for good, and the held first guest may walk on.</summary>
    public void CashArrowFalse()
    {
        SetArrow(CashArrowIndex, false);
        // Called every frame the player stands on cash: only a first time reaches the store.
        if (PlayerPrefs.GetInt(checkplayer.CashPickKey, 0) == 1 && PlayerPrefs.GetInt(CashArrowKey, 0) == 1) return;
        PlayerPrefs.SetInt(checkplayer.CashPickKey, 1);
        if (PlayerPrefs.GetInt(CashArrowKey, 0) != 1)
        {
            PlayerPrefs.SetInt(CashArrowKey, 1);
            LogEvent("reception_cash_received_1st");
        }
        PlayerPrefs.Save();
    }

    /// <summary>A room needs cleaning: the cleaning arrows show until the first room has been cleaned once.</summary>
    public void CleanArrow()
    {
        var show = PlayerPrefs.GetInt(CleanArrowKey, 0) != 1;
        SetArrow(CleanArrowIndex, show);
        var beds = _firstRoom?.Items.Count ?? 0;
        for (var i = 0; i < CleanArrows.Length; i++) CleanArrows[i]?.SetActive(show && i < beds);
    }

    public void CleanArrow1() => CleaningSpotDone(0);

    public void CleanArrow2() => CleaningSpotDone(1);

    /// <summary>The last cleaning spot of the first room: the cleaning step is done and the room to buy shows.</summary>
    public void CleanArrow3()
    {
        CleaningSpotDone(2);
        SetArrow(CleanArrowIndex, false);
        for (var i = 0; i < CleanArrows.Length; i++) CleanArrows[i]?.SetActive(false);
        SetKey(CleanArrowKey);
        PlayerPrefs.SetInt(Hotel_Tutorial_Management.RoomFirstKey, 2);
        PlayerPrefs.Save();
        Hotel_Tutorial_Management.Instance?.RoomShowAsked();
        RoomPurchasingArrow();
    }

    public void RoomPurchasingArrow()
    {
        if (PlayerPrefs.GetInt(BuyRoomKey, 0) == 1)
        {
            SetArrow(RoomArrowIndex, false);
            return;
        }
        SetArrow(RoomArrowIndex, true);
        LogEvent("room_1st_cleaning_task_completed");
        LogEvent("unlock_room2_png_highlighted");
    }

    /// <summary>The room to buy was bought: the tutorial's last step is done and the magnet button shows.</summary>
    public void RoomPurchased()
    {
        SetArrow(RoomArrowIndex, false);
        SetKey(BuyRoomKey);
        ShowMagnet();
    }

    private void ShowMagnet()
    {
        if (!_magnetWaits) return;
        _magnetWaits = false;
        BriefCase_Positions.Instance?.MagnetActivate();
    }

    public void ReceptionGuestArrow()
    {
        if (PlayerPrefs.GetInt(MainManager.ReceptionistBuyKey, 0) == 1)
        {
            GetCustomerArrow?.SetActive(false);
            return;
        }
        GetCustomerArrow?.SetActive(true);
        LogEvent("reception_area_highlighted_2nd");
    }

    public void ReceptionGuestArrowFalse() => GetCustomerArrow?.SetActive(false);

    /// <summary>True while arrow <paramref name="index"/> shows.</summary>
    public bool IsShown(int index) => index < Arrows.Length && Arrows[index] is { ActiveSelf: true };

    // The beds of the first room are the three cleaning steps in the order they are cleaned, whichever bed comes
    // first: the bed cleaned takes its own arrow off, the beds clean so far say which step it was, and the room's
    // last bed completes the step however many beds it has.
    private void OnFirstRoomBedFinished(ItemController bed)
    {
        if (_firstRoom == null || PlayerPrefs.GetInt(CleanArrowKey, 0) == 1) return;
        var beds = _firstRoom.Items;
        var index = -1;
        var dirty = 0;
        for (var i = 0; i < beds.Count; i++)
        {
            if (beds[i] == bed) index = i;
            else if (beds[i].Model.Duration > 0f) dirty++;
        }
        if (dirty == 0)
        {
            CleanArrow3();
            return;
        }
        if (index >= 0 && index < CleanArrows.Length) CleanArrows[index]?.SetActive(false);
        var step = beds.Count - dirty - 1;
        if (step < CleaningEvents.Length - 1) LogEvent(CleaningEvents[step]);
    }

    private void CleaningSpotDone(int index)
    {
        if (index >= 0 && index < CleanArrows.Length) CleanArrows[index]?.SetActive(false);
        if (PlayerPrefs.GetInt(CleanArrowKey, 0) == 1 || index < 0 || index >= CleaningEvents.Length) return;
        LogEvent(CleaningEvents[index]);
    }

    private void SetArrow(int index, bool visible)
    {
        if (index < Arrows.Length) Arrows[index]?.SetActive(visible);
    }

    private void LogEvent(string name, bool error = false)
    {
        _analytics?.LogEvent(name);
        if (error) Log.Error(name);
        else Log.Info(name);
    }

    private static void SetKey(string key)
    {
        if (PlayerPrefs.GetInt(key, 0) == 1) return;
        PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.Save();
    }
}
