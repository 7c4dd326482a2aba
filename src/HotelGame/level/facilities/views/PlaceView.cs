using Platform;

/// <summary>A facility with a built look (its meshes) and a purchase spot under its badge.</summary>
public abstract class PlaceView : EntityWithHudView
{
    private ItemView _itemBuyUpdateView = null!;
    private GameObject _meshesHolder = null!;

    protected PlaceView(EntityType type) : base(type) { }

    public ItemView ItemBuyUpdateView => _itemBuyUpdateView;

    public GameObject MeshesHolder => _meshesHolder;

    protected void InitPlace(PlaceShape place)
    {
        InitHud(place.Require(place.Hud, "badge"));
        _itemBuyUpdateView = place.Require(place.BuySpot, "purchase spot");
        _meshesHolder = place.Meshes;
    }
}
