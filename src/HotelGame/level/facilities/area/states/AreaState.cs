using Game.Core;
using Injection;

namespace Game.Level.Area.AreaState;

/// <summary>Base of an area's states; the area's state machine injects the area and the game timer.</summary>
public abstract class AreaState : State
{
    [Inject] protected AreaController _area = null!;
    [Inject] protected Timer _timer = null!;
}
