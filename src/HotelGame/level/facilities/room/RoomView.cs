using Game.Config;
using Platform;

/// <summary>A guest room: its beds, inside walls per look, the shade drawn while a guest sleeps, where the guest lies.</summary>
public sealed class RoomView : PlaceWithItemsReusableView
{
    internal ConstructionInsideView _insideWalls = null!;
    internal RoomConfig _config = new();
    internal GameObject _lightDark = null!;
    internal Transform _customerPosition = null!;

    public ConstructionInsideView InsideWalls => _insideWalls;

    public RoomConfig Config => _config;

    public Transform CustomerPosition => _customerPosition;

    /// <summary>The shade drawn over the room while a guest sleeps.</summary>
    public GameObject LightDark => _lightDark;

    protected override void Awake()
    {
        base.Awake();
        _lightDark?.SetActive(false);
    }

    public void SetDarkLight(bool value) => _lightDark.SetActive(value);
}
