using System.Numerics;
using Core;
using Game.Level.Cash;
using Platform;

/// <summary>
/// The pile of bills a facility's earnings lie on until the player collects them. It shows one bill per
/// <see cref="DollarsPerPack"/> of its model's cash (one for a smaller fee), three by two on a layer, and asks for bills to fly on or off
/// when the amount changes; the cash module does the flying.
/// </summary>
public sealed class CashPileView : BehaviourWithModel<EntityModel>
{
    private const float _packSizeX = 0.41f;
    private const float _packSizeY = 0.26f;
    private const float _packSizeZ = 0.66f;
    private const int _packsCountX = 3;
    private const int _packsCountZ = 2;

    /// <summary>Layers a pile shows at most: four bills stand lower than the walls, so a pile by a wall never shows over it.</summary>
    public const int MaxLayers = 4;

    /// <summary>Bills a pile shows at most: a pile left growing for hours stays a pile, not a tower.</summary>
    public const int MaxPacks = MaxLayers * _packsCountX * _packsCountZ;

    /// <summary>Half the stack's footprint along the pile's own x and z, in metres.</summary>
    public static readonly Vector2 HalfFootprint = new(_packSizeX * _packsCountX / 2f, _packSizeZ * _packsCountZ / 2f);

    /// <summary>
    /// How far the collecting spot stands from the stack's edge: the shipped collecting radius (1 m) and a little,
    /// so the player collects standing beside the stack, not in it.
    /// </summary>
    public const float CollectClearance = 1.05f;

    /// <summary>Cash per bill shown.</summary>
    public int DollarsPerPack = 10;

    /// <summary>Asks for a bill to fly onto the pile, to a slot position.</summary>
    public event Action<CashPileView, Vector3>? CASH_FLY_TO_PILE;

    /// <summary>Asks for the bill at an index of <see cref="Cashes"/> to fly to the player.</summary>
    public event Action<CashPileView, int>? CASH_FLY_TO_PLAYER;

    private GameObject _marker = null!;
    private readonly List<Vector3> _packPositions = new();
    private readonly List<CashController> _cashes = new();
    private long _cash;
    private SpotMarks? _collectSpot;

    public GameObject Marker => _marker;

    /// <summary>Makes <paramref name="pile"/> a cash pile; its <paramref name="marker"/> is hidden once the pile wakes.</summary>
    public static CashPileView On(GameObject pile, GameObject marker)
    {
        var view = pile.AddComponent<CashPileView>();
        view._marker = marker;
        return view;
    }

    /// <summary>The bills lying on (or flying onto) the pile, bottom slot first.</summary>
    public List<CashController> Cashes => _cashes;

    protected override void Awake() => _marker?.SetActive(false);

    protected override void OnModelChanged(EntityModel model)
    {
        _collectSpot?.PlaceStands(model.IsPurchased);
        UpdatePile(model.Cash);
    }

    /// <summary>
    /// The pad of the spot this pile is collected at shows only once the place is bought: an unbuilt room's pad lay
    /// on the floor (or the lawn of an area not bought) with nothing there.
    /// </summary>
    public void ShowPadOnceBought(SpotMarks collectSpot)
    {
        _collectSpot = collectSpot;
        collectSpot.PlaceStands(Model is { IsPurchased: true });
    }

    // A new binding draws from scratch: whatever the pile showed before, the bills follow the new amount.
    protected override void OnApplyModel(EntityModel? model) => _cash = long.MinValue;

    public void UpdatePile(long newCash)
    {
        if (newCash == _cash) return;
        var packs = PacksFor(newCash, growing: newCash > _cash);
        _cash = newCash;
        if (_packPositions.Count < packs) GeneratePackPosition(packs);
        var shown = _cashes.Count;
        for (var k = shown; k < packs; k++) FireCashFlyToPile(_packPositions[k]);
        for (var k = shown - 1; k >= packs && k >= 0; k--) FireCashFlyToPlayer(k);
    }

    /// <summary>Slot <paramref name="index"/> as last computed.</summary>
    public Vector3 GetPackPosition(int index) => _packPositions[index];

    /// <summary>Recomputes the first <paramref name="packs"/> slot positions and returns the last of them.</summary>
    public Vector3 GeneratePackPosition(int packs)
    {
        _packPositions.Clear();
        // The grid turns with the pile, so a pile in a turned room keeps its bills inside the room's walls.
        var rotation = Transform.Rotation;
        var position = Transform.Position;
        for (var i = 0; i < packs; i++) _packPositions.Add(position + Vector3.Transform(FirstSlotLocal + SlotOffset(i), rotation));
        return packs > 0 ? _packPositions[packs - 1] : FirstPlacePos();
    }

    /// <summary>Slot 0: half a bill up, at the corner of the 3 x 2 grid centred on the pile.</summary>
    public Vector3 FirstPlacePos() => Transform.Position + Vector3.Transform(FirstSlotLocal, Transform.Rotation);

    private static Vector3 FirstSlotLocal =>
        new(-_packSizeX * (_packsCountX - 1) * 0.5f, _packSizeY * 0.5f, -_packSizeZ * (_packsCountZ - 1) * 0.5f);

    /// <summary>
    /// Where slot <paramref name="index"/> lies from slot 0, along the pile's own axes: a layer fills three along x,
    /// then three back along x one row further in z, then the next layer starts one bill higher.
    /// </summary>
    public static Vector3 SlotOffset(int index)
    {
        const int perLayer = _packsCountX * _packsCountZ;
        var layer = index / perLayer;
        var k = index % perLayer;
        var row = k / _packsCountX;
        var col = row % 2 == 0 ? k % _packsCountX : _packsCountX - 1 - k % _packsCountX;
        return new Vector3(col * _packSizeX, layer * _packSizeY, row * _packSizeZ);
    }

    private int PacksFor(long cash, bool growing)
    {
        if (cash <= 0 || DollarsPerPack <= 0) return 0;
        var packs = (int)Math.Min(cash / DollarsPerPack, MaxPacks);
        // A fee below a bill's worth still shows one, or the pile the tutorial points at looks empty; while the
        // player collects, the last bill leaves with the first unit under its worth, as every bill does.
        return growing ? Math.Max(1, packs) : packs;
    }

    private void FireCashFlyToPile(Vector3 position) => CASH_FLY_TO_PILE?.Invoke(this, position);

    private void FireCashFlyToPlayer(int index) => CASH_FLY_TO_PLAYER?.Invoke(this, index);
}
