/*
 * Gives reception states their controller by injection, through one shared field.
 */
using Game.Core;
using Injection;

namespace Game.Level.Reception.ReceptionState;

public abstract class ReceptionState : State
{
    [Inject] protected ReceptionController _reception = null!;
}
