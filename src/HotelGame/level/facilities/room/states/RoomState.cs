using Game.Core;
using Injection;

namespace Game.Level.Room.RoomState;

/// <summary>Base of a room's states; the room's state machine injects the room and the game timer.</summary>
public abstract class RoomState : State
{
    [Inject] protected RoomController _room = null!;
    [Inject] protected Timer _timer = null!;
}
