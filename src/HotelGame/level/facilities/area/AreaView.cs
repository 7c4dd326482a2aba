/*
 * Switches the look of an area's floors and walls on behalf of the area's states. Init stores the
 * config and the holders, then Awake collects the pieces beneath those holders into arrays, so
 * Init has to come first. After that the waiting and for-sale states call HideAll, while the
 * bought state calls the three Update methods on entry and at each level change. The view keeps no
 * record of whether the area is bought; that lives in the model.
 */
using Game.Config;
using Platform;

/// <summary>An area: its floors, its permanent walls and its walls toward other areas, and its purchase spot.</summary>
public sealed class AreaView : EntityWithHudView
{
    private ItemView _itemBuyUpdateView = null!;
    private GameObject _floorsHolder = null!;
    private GameObject _hidingWallsHolder = null!;
    private GameObject _permanentWallsHolder = null!;
    /// <summary>
    /// The three arrays are empty until Awake fills them, so a Hide or Update call before that
    /// changes nothing.
    /// </summary>
    private ConstructionItemView[] _floorViews = Array.Empty<ConstructionItemView>();
    private HotelWallView[] _hidingWallsViews = Array.Empty<HotelWallView>();
    private ConstructionItemView[] _permanentWallsViews = Array.Empty<ConstructionItemView>();
    private AreaConfig _config = new();

    public AreaView() : base(EntityType.Area) { }

    public ItemView ItemBuyUpdateView => _itemBuyUpdateView;

    public AreaConfig Config => _config;

    public IReadOnlyList<HotelWallView> HidingWallsViews => _hidingWallsViews;

    public IReadOnlyList<ConstructionItemView> FloorViews => _floorViews;

    public IReadOnlyList<ConstructionItemView> PermanentWallsViews => _permanentWallsViews;

    internal void Init(AreaConfig config, EntityHudView hud, ItemView buySpot, GameObject floorsHolder,
        GameObject hidingWallsHolder, GameObject permanentWallsHolder)
    {
        _config = config;
        InitHud(hud);
        _itemBuyUpdateView = buySpot;
        _floorsHolder = floorsHolder;
        _hidingWallsHolder = hidingWallsHolder;
        _permanentWallsHolder = permanentWallsHolder;
        // Comes last, once the holders that Awake reads are set.
        MarkBuilt();
    }

    protected override void Awake()
    {
        base.Awake();
        // Collected once: a piece put under a holder later is not switched with the rest.
        _floorViews = Beneath<ConstructionItemView>(_floorsHolder);
        _hidingWallsViews = Beneath<HotelWallView>(_hidingWallsHolder);
        _permanentWallsViews = Beneath<ConstructionItemView>(_permanentWallsHolder);
    }

    /// <summary>Floors and every wall hidden: an area not bought shows nothing but its badge.</summary>
    public void HideAll()
    {
        HideFloors();
        HideHidingWalls();
        HidePermanentWalls();
    }

    public void HideFloors()
    {
        for (var i = 0; i < _floorViews.Length; i++) _floorViews[i].HideAllMeshes();
    }

    /// <summary>Floors have one look whatever the level.</summary>
    public void UpdateFloors(int lvl)
    {
        for (var i = 0; i < _floorViews.Length; i++) _floorViews[i].MeshesVisibilityLvl(1);
    }

    /// <summary>
    /// Hides the meshes but leaves the wall objects active. AreaPurchasedState removes a wall for
    /// good in another way, by deactivating its whole object.
    /// </summary>
    public void HideHidingWalls()
    {
        for (var i = 0; i < _hidingWallsViews.Length; i++) _hidingWallsViews[i].Walls.HideAllMeshes();
    }

    /// <summary>
    /// A wall already taken away is still in the array and is given the new level like the others.
    /// </summary>
    public void UpdateHidingWalls(int lvl)
    {
        for (var i = 0; i < _hidingWallsViews.Length; i++) _hidingWallsViews[i].Walls.MeshesVisibilityLvl(lvl);
    }

    public void HidePermanentWalls()
    {
        for (var i = 0; i < _permanentWallsViews.Length; i++) _permanentWallsViews[i].HideAllMeshes();
    }

    public void UpdatePermanentWalls(int lvl)
    {
        for (var i = 0; i < _permanentWallsViews.Length; i++) _permanentWallsViews[i].MeshesVisibilityLvl(lvl);
    }

    /// <summary>
    /// Gives an empty array when the holder has no such pieces, as in an area without hiding walls,
    /// so the loops above need no special case.
    /// </summary>
    private static T[] Beneath<T>(GameObject holder) where T : class
    {
        var found = new List<T>();
        holder.GetComponentsInChildren(found);
        return found.ToArray();
    }
}
