using Game.Config;
using Game.Level.Loading;

namespace Game.Level.Room;

/// <summary>A guest room: 4 by 5 metres, its door in the middle of its front wall.</summary>
public sealed class RoomEntry : Placement
{
    /// <summary>Beds along the back wall, 1 to 3.</summary>
    public int Beds { get; init; } = 1;

    /// <summary>Which way the camera turns (in 45° steps) while the player is near.</summary>
    public int CameraSign { get; init; }

    public RoomConfig Config { get; init; } = new();
}
