using Platform;

public class PlaceView : EntityWithHudView
{
    internal ItemView _itemBuyUpdateView = null!;
    internal GameObject _meshesHolder = null!;

    public ItemView ItemBuyUpdateView => _itemBuyUpdateView;

    public GameObject MeshesHolder => _meshesHolder;
}
