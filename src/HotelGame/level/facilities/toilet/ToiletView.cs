using Game.Config;

/// <summary>A toilet block: its cabins and the line where guests wait for a free one.</summary>
public sealed class ToiletView : PlaceWithItemsAimView
{
    private RouteView _line = null!;
    private ToiletConfig _config = new();

    public ToiletView() : base(EntityType.WC) { }

    public RouteView Line => _line;

    public ToiletConfig Config => _config;

    internal void Init(ToiletConfig config, int cameraAngleSign, PlaceShape place, ItemAimView[] cabins, RouteView line)
    {
        _config = config;
        InitWalls(place, cameraAngleSign);
        InitCashPile(place);
        _items = cabins;
        _line = line;
        MarkBuilt();
    }
}
