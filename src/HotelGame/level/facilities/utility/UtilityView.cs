/*
 * Holds the scene parts of a shelf or dustbin and switches its walls for the states. Init must run
 * before Awake: it takes the parts from the place and marks the view built, which the base Awake
 * demands. Awake then gathers the outline pieces, and until it has run the outline methods have
 * nothing to act on.
 */
using Game.Config;
using Platform;

/// <summary>A toilet-paper shelf or dustbin: its spots, the built fixture and its walls.</summary>
public sealed class UtilityView : EntityView
{
    private readonly List<ConstructionItemView> _found = new();

    private int _sign;
    private ItemUtilityView[] _items = Array.Empty<ItemUtilityView>();
    private UtilityConfig _config = new();
    private GameObject _meshesHolder = null!;
    private ConstructionItemView _outsideWalls = null!;
    private GameObject _wallsHiddenStateHolder = null!;
    private ConstructionItemView[] _wallsHiddenState = Array.Empty<ConstructionItemView>();

    public UtilityView() : base(EntityType.Utility) { }

    public IReadOnlyList<ItemUtilityView> Items => _items;

    public UtilityConfig Config => _config;

    public GameObject MeshesHolder => _meshesHolder;

    public ConstructionItemView OutsideWalls => _outsideWalls;

    public int Sign => _sign;

    internal void Init(UtilityConfig config, int sign, PlaceShape place, ItemUtilityView[] spots)
    {
        _config = config;
        _sign = sign;
        _items = spots;
        _meshesHolder = place.Meshes;
        _outsideWalls = place.Require(place.OutsideWalls, "outside walls");
        _wallsHiddenStateHolder = place.Require(place.WallsHidden, "outline of the fixture not built yet");
        // Comes after both Require calls, so a place lacking a part throws before the view counts
        // as built.
        MarkBuilt();
    }

    protected override void Awake()
    {
        // Goes first, so a view without its parts fails with a clear message before the holder
        // below is used.
        base.Awake();
        _found.Clear();
        _wallsHiddenStateHolder.GetComponentsInChildren(_found);
        _wallsHiddenState = _found.ToArray();
    }

    public void HideWallsHiddenState()
    {
        // Turns off the meshes and not their holder, so UpdateWallsHiddenState can show them
        // again.
        for (var i = 0; i < _wallsHiddenState.Length; i++) _wallsHiddenState[i].HideAllMeshes();
    }

    /// <summary>The outline in the variant of hotel level <paramref name="lvl"/>, and the back panel, which stands built or not, in its trim.</summary>
    public void UpdateWallsHiddenState(int lvl)
    {
        // The outline is built with a single mesh, so every level from 1 up shows that one.
        for (var i = 0; i < _wallsHiddenState.Length; i++) _wallsHiddenState[i].MeshesVisibilityLvl(lvl);
        _outsideWalls.FollowLvl(lvl);
    }
}
