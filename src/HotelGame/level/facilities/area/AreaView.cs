using Game.Config;
using Platform;

/// <summary>An area: its floors, its permanent walls and its walls toward other areas, and its purchase spot.</summary>
public sealed class AreaView : EntityWithHudView
{
    internal ItemView _itemBuyUpdateView = null!;
    internal GameObject _floorsHolder = null!;
    internal GameObject _hidingWallsHolder = null!;
    internal GameObject _permanentWallsHolder = null!;
    internal ConstructionItemView[] _floorViews = Array.Empty<ConstructionItemView>();
    internal HotelWallView[] _hidingWallsViews = Array.Empty<HotelWallView>();
    internal ConstructionItemView[] _permanentWallsViews = Array.Empty<ConstructionItemView>();
    internal AreaConfig _config = new();

    public ItemView ItemBuyUpdateView => _itemBuyUpdateView;

    public AreaConfig Config => _config;

    public IReadOnlyList<HotelWallView> HidingWallsViews => _hidingWallsViews;

    public IReadOnlyList<ConstructionItemView> FloorViews => _floorViews;

    public IReadOnlyList<ConstructionItemView> PermanentWallsViews => _permanentWallsViews;

    protected override void Awake()
    {
        _floorViews = Beneath<ConstructionItemView>(_floorsHolder);
        _hidingWallsViews = Beneath<HotelWallView>(_hidingWallsHolder);
        _permanentWallsViews = Beneath<ConstructionItemView>(_permanentWallsHolder);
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

    public void HideHidingWalls()
    {
        for (var i = 0; i < _hidingWallsViews.Length; i++) _hidingWallsViews[i].Walls.HideAllMeshes();
    }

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

    private static T[] Beneath<T>(GameObject? holder) where T : class
    {
        if (holder == null) return Array.Empty<T>();
        var found = new List<T>();
        holder.GetComponentsInChildren(found);
        return found.ToArray();
    }
}
