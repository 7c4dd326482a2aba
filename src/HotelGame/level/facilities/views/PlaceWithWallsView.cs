using Platform;

/// <summary>
/// A place with walls: those standing once it is built (its outside walls and the purchased-state set) and the
/// outline shown while it is not built yet. Every set shows one variant per hotel level.
/// </summary>
public abstract class PlaceWithWallsView : PlaceView
{
    private readonly List<ConstructionItemView> _found = new();

    private int _cameraAngleSign;
    private ConstructionItemView _outsideWalls = null!;
    private GameObject _wallsHiddenStateHolder = null!;
    private GameObject _wallsPurchasedStateHolder = null!;
    private ConstructionItemView[] _wallsHiddenState = Array.Empty<ConstructionItemView>();
    private ConstructionItemView[] _wallsPurchasedState = Array.Empty<ConstructionItemView>();

    protected PlaceWithWallsView(EntityType type) : base(type) { }

    public int CameraAngleSign => _cameraAngleSign;

    public ConstructionItemView OutsideWalls => _outsideWalls;

    public IReadOnlyList<ConstructionItemView> WallsHiddenState => _wallsHiddenState;

    public IReadOnlyList<ConstructionItemView> WallsPurchasedState => _wallsPurchasedState;

    protected void InitWalls(PlaceShape place, int cameraAngleSign)
    {
        InitPlace(place);
        _cameraAngleSign = cameraAngleSign;
        _outsideWalls = place.Require(place.OutsideWalls, "outside walls");
        _wallsHiddenStateHolder = place.Require(place.WallsHidden, "outline of the place not built yet");
        _wallsPurchasedStateHolder = place.Require(place.WallsPurchased, "walls of the built place");
    }

    protected override void Awake()
    {
        base.Awake();
        CollectWalls();
    }

    /// <summary>Takes every active wall set beneath the two holders.</summary>
    protected virtual void CollectWalls()
    {
        _wallsHiddenState = Collect(_wallsHiddenStateHolder);
        _wallsPurchasedState = Collect(_wallsPurchasedStateHolder);
    }

    public void HideWallsHiddenState()
    {
        for (var i = 0; i < _wallsHiddenState.Length; i++) _wallsHiddenState[i].HideAllMeshes();
    }

    /// <summary>The outline in the variant of hotel level <paramref name="lvl"/>, and the outside walls, where they stand, in its trim.</summary>
    public void UpdateWallsHiddenState(int lvl)
    {
        for (var i = 0; i < _wallsHiddenState.Length; i++) _wallsHiddenState[i].MeshesVisibilityLvl(lvl);
        _outsideWalls.FollowLvl(lvl);
    }

    public void HideWallsPurchasedState()
    {
        for (var i = 0; i < _wallsPurchasedState.Length; i++) _wallsPurchasedState[i].HideAllMeshes();
    }

    public void UpdateWallsPurchasedState(int lvl)
    {
        for (var i = 0; i < _wallsPurchasedState.Length; i++) _wallsPurchasedState[i].MeshesVisibilityLvl(lvl);
    }

    private ConstructionItemView[] Collect(GameObject holder)
    {
        _found.Clear();
        holder.GetComponentsInChildren(_found);
        return _found.ToArray();
    }
}
