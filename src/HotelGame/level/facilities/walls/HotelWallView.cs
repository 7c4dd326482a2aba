using Core;
using Platform;

/// <summary>A wall of an area toward another area; it is taken away once both areas are bought.</summary>
public sealed class HotelWallView : BehaviourComponent
{
    private int _hideOnArea;
    private ConstructionItemView _walls = null!;

    public int HideOnArea => _hideOnArea;

    public ConstructionItemView Walls => _walls;

    public static HotelWallView On(GameObject holder, int hideOnArea, ConstructionItemView walls)
    {
        var view = holder.AddComponent<HotelWallView>();
        view._hideOnArea = hideOnArea;
        view._walls = walls;
        return view;
    }
}
