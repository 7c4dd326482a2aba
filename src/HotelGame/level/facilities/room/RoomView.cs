using Game.Config;
using Platform;

/// <summary>A guest room: its beds, inside walls per look, the shade drawn while a guest sleeps, where the guest lies.</summary>
public sealed class RoomView : PlaceWithItemsReusableView
{
    private ConstructionInsideView _insideWalls = null!;
    private RoomConfig _config = new();
    private GameObject _lightDark = null!;
    private Transform _customerPosition = null!;

    public RoomView() : base(EntityType.Room) { }

    public ConstructionInsideView InsideWalls => _insideWalls;

    public RoomConfig Config => _config;

    public Transform CustomerPosition => _customerPosition;

    /// <summary>The shade drawn over the room while a guest sleeps.</summary>
    public GameObject LightDark => _lightDark;

    internal void Init(RoomConfig config, int cameraAngleSign, PlaceShape place, ConstructionInsideView insideWalls,
        ItemReusableView[] beds, GameObject lightDark, Transform customerPosition)
    {
        _config = config;
        InitWalls(place, cameraAngleSign);
        InitCashPile(place);
        _items = beds;
        _insideWalls = insideWalls;
        _lightDark = lightDark;
        _customerPosition = customerPosition;
        MarkBuilt();
    }

    protected override void Awake()
    {
        base.Awake();
        _lightDark.SetActive(false);
    }

    public void SetDarkLight(bool value) => _lightDark.SetActive(value);
}
