using Game;
using Injection;
using Platform;

/// <summary>
/// The hotel's tutorial around purchases: the room to buy after the first cleaning stays out of sight until that
/// cleaning is done, and the first toilet bought gets a short camera shot with an arrow to the toilet paper.
/// </summary>
public sealed class Hotel_Tutorial_Management : GameplayScript
{
    public const string RoomFirstKey = "RoomFirst";
    public const string ToiletTutKey = "ToiletTut";
    public const string CheckToiletKey = "CheckToilet";
    public const float ToiletShotDelay = 3f;
    public const float ToiletShotSeconds = 3f;

    /// <summary>The manager of the running scene; null in a scene without one.</summary>
    private static readonly PerRuntime<Hotel_Tutorial_Management> WorldInstance = new();

    public static Hotel_Tutorial_Management? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    [Inject] private GameManager _gameManager = null!;

    /// <summary>Which room of the level the tutorial asks the player to buy (its place in the level file).</summary>
    public int RoomToBuyIndex = 1;

    public GameObject? ToiletCamera;
    public GameObject? ToiletArrow;

    private RoomController? _roomToBuy;
    private bool _roomHidden;
    private bool _roomShowAsked;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The room the purchase arrow points at; null when the level has no such room.</summary>
    public RoomController? RoomToBuy => _roomToBuy;

    /// <summary>True while the room to buy is kept out of sight.</summary>
    public bool IsRoomHidden => _roomHidden;

    protected override void OnPlayBegin()
    {
        var rooms = _gameManager.Rooms;
        _roomToBuy = RoomToBuyIndex < rooms.Count ? rooms[RoomToBuyIndex] : null;
        if (PlayerPrefs.GetInt(TutorialManagement.CleanArrowKey, 0) != 1) HotelRoomHide();
        if (PlayerPrefs.GetInt(RoomFirstKey, 0) == 2) SetRoomFirst(1);
    }

    /// <summary>The first room was cleaned and "RoomFirst" set to 2: the room to buy shows at this manager's next frame.</summary>
    public void RoomShowAsked() => _roomShowAsked = true;

    // Waits for the cleaning step's word rather than reading the store every frame.
    protected override void Update()
    {
        if (!IsPlaying || !_roomShowAsked) return;
        _roomShowAsked = false;
        if (PlayerPrefs.GetInt(RoomFirstKey, 0) != 2) return;
        HotelRoomShow();
        SetRoomFirst(1);
    }

    public void HotelRoomHide()
    {
        Log.Info("Hotel Room Hide");
        var room = _roomToBuy;
        if (room == null || room.Model.IsPurchased) return;
        _roomHidden = true;
        room.View.ItemBuyUpdateView.GameObject.SetActive(false);
        room.View.HudView.GameObject.SetActive(false);
        // Out of sight is not enough: the player must not buy it by standing there.
        _gameManager.RemoveItem(room.ItemBuyUpdate);
    }

    public void HotelRoomShow()
    {
        Log.Info("Hotel Room Show");
        var room = _roomToBuy;
        if (room == null || !_roomHidden) return;
        _roomHidden = false;
        room.View.ItemBuyUpdateView.GameObject.SetActive(true);
        if (room.Model.IsPurchased) return;
        room.View.HudView.GameObject.SetActive(true);
        _gameManager.AddItem(room.ItemBuyUpdate);
    }

    /// <summary>A toilet was bought before the toilet shot was ever shown.</summary>
    public void ToiletCameraScenario() => Delay.Call(this, ToiletShotDelay, ToiletCameraDelay);

    public void ToiletCameraDelay()
    {
        if (PlayerPrefs.GetInt(ToiletTutKey, 0) == 1)
        {
            ToiletCamera?.SetActive(false);
            return;
        }
        ToiletCamera?.SetActive(true);
        ToiletArrow?.SetActive(true);
        Delay.Call(this, ToiletShotSeconds, ToiletCameraFalse);
    }

    public void ToiletCameraFalse()
    {
        ToiletCamera?.SetActive(false);
        PlayerPrefs.SetInt(ToiletTutKey, 1);
        PlayerPrefs.SetInt(CheckToiletKey, 1);
        PlayerPrefs.Save();
    }

    public void TissueArrowFalse() => ToiletArrow?.SetActive(false);

    private static void SetRoomFirst(int value)
    {
        PlayerPrefs.SetInt(RoomFirstKey, value);
        PlayerPrefs.Save();
    }
}
