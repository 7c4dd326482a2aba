namespace Game.Level.Walls;

/// <summary>A wall of an area toward the area numbered <see cref="HideOnArea"/>; it goes once both are bought.</summary>
public sealed class HidingWallEntry : WallEntry
{
    public int HideOnArea { get; init; }
}
