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

    /// <summary>
    /// Where the purchase spot stands, seen from outside: 0 in front of the door, 1 beside it on the right, -1 on the
    /// left. Beside the door, walking in to the beds does not pay toward an upgrade; the side to choose is the one
    /// away from the ways the player walks past the room.
    /// </summary>
    public int BuySide { get; init; }

    public RoomConfig Config { get; init; } = new();
}
