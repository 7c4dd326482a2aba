using Game.Config;

/// <summary>A toilet block: its cabins and the line where guests wait for a free one.</summary>
public sealed class ToiletView : PlaceWithItemsAimView
{
    internal RouteView _line = null!;
    internal ToiletConfig _config = new();

    public RouteView Line => _line;

    public ToiletConfig Config => _config;
}
