using Game.Core;
using Injection;

namespace Game.Level.Unit.UnitState;

/// <summary>Base of every state of a guest or receptionist; the unit's own context injects the controller.</summary>
public abstract class UnitState : State
{
    [Inject] protected UnitController _unit = null!;
    [Inject] protected Timer _timer = null!;
}
