using Platform;

/// <summary>
/// A place with walls: those standing once it is built (its outside walls and the purchased-state set) and the
/// outline shown while it is not built yet. Every set shows one variant per hotel level.
/// </summary>
public class PlaceWithWallsView : PlaceView
{
    private readonly List<ConstructionItemView> _found = new();

    internal int _cameraAngleSign;
    internal ConstructionItemView _outsideWalls = null!;
    internal GameObject _wallsHiddenStateHolder = null!;
    internal GameObject _wallsPurchasedStateHolder = null!;
    internal ConstructionItemView[] _wallsHiddenState = Array.Empty<ConstructionItemView>();
    internal ConstructionItemView[] _wallsPurchasedState = Array.Empty<ConstructionItemView>();

    public int CameraAngleSign => _cameraAngleSign;

    public ConstructionItemView OutsideWalls => _outsideWalls;

    public IReadOnlyList<ConstructionItemView> WallsHiddenState => _wallsHiddenState;

    public IReadOnlyList<ConstructionItemView> WallsPurchasedState => _wallsPurchasedState;

    protected override void Awake() => CollectWalls();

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

    public void UpdateWallsHiddenState(int lvl)
    {
        for (var i = 0; i < _wallsHiddenState.Length; i++) _wallsHiddenState[i].MeshesVisibilityLvl(lvl);
    }

    public void HideWallsPurchasedState()
    {
        for (var i = 0; i < _wallsPurchasedState.Length; i++) _wallsPurchasedState[i].HideAllMeshes();
    }

    public void UpdateWallsPurchasedState(int lvl)
    {
        for (var i = 0; i < _wallsPurchasedState.Length; i++) _wallsPurchasedState[i].MeshesVisibilityLvl(lvl);
    }

    private ConstructionItemView[] Collect(GameObject? holder)
    {
        if (holder == null) return Array.Empty<ConstructionItemView>();
        _found.Clear();
        holder.GetComponentsInChildren(_found);
        return _found.ToArray();
    }
}
