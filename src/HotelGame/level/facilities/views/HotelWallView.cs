using Core;

/// <summary>A wall of an area toward another area; it is taken away once both areas are bought.</summary>
public sealed class HotelWallView : BehaviourComponent
{
    internal int _hideOnArea;
    internal ConstructionItemView _walls = null!;

    public int HideOnArea => _hideOnArea;

    public ConstructionItemView Walls => _walls;
}
